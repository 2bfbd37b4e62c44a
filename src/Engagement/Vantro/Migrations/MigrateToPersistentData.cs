namespace PellucorGames.VantroModule.Migrations;

/// <summary>Turns the earlier cache record, one flat map of images, into the record of images and videos.</summary>
public static class MigrateToPersistentData
{
    private const string DoneKey = "vantro_toPersistentData";

    public static bool Done
    {
        get => Preferences.GetInt(DoneKey) > 0;
        set => Preferences.SetInt(DoneKey, value ? 1 : 0);
    }

    public static void Migrate()
    {
        if (Done)
            return;

        if (ModuleData.ReadStored<Dictionary<string, string?>>() is { Count: > 0 } images)
            new ModuleData { images = images }.Save();
        Done = true;
    }
}
