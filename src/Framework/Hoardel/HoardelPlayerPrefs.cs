namespace PellucorGames.HoardelModule;

/// <summary>A store whose record is a base64 text in the preferences, under the store's id.</summary>
internal sealed class HoardelPlayerPrefs(string id, HoardelErrorHandler? onError, bool autoSave) : Hoardel(id, onError, autoSave)
{
    private protected override byte[] Read() => Convert.FromBase64String(Preferences.GetString(Id));

    private protected override bool TryWrite(byte[] record, bool setOldAside)
    {
        if (setOldAside)
            Preferences.SetString(Id + SetAsideEnding, Preferences.GetString(Id));
        Preferences.SetString(Id, Convert.ToBase64String(record));

        // Preferences that cannot reach the disk say so themselves, and hold both texts for their next attempt.
        Preferences.SaveInBackground();
        return true;
    }
}
