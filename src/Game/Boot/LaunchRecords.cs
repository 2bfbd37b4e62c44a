namespace Smudge.Boot;

/// <summary>The records that a launch reads on the main thread before the first level can be played.</summary>
public static class LaunchRecords
{
    /// <summary>
    /// Learns their members, which the first reading of each would otherwise stop the main thread to do: the level's
    /// record alone takes some milliseconds. Being code of the game, it runs after the game has added its descriptions.
    /// </summary>
    public static void Describe() => Json.Describe(
        Json.Asset, typeof(BootConfig), typeof(RemoteDataSO), typeof(LevelData), typeof(ErasersClass), typeof(SeasonalPictures));
}
