namespace PellucorGames.HoardelModule;

/// <summary>A store whose record is a file in the data folder, named after the store's id.</summary>
internal sealed class HoardelPersistentPath(string id, HoardelErrorHandler? onError, bool autoSave)
    : Hoardel(id, onError, autoSave)
{
    private protected override byte[] Read()
    {
        string path = HoardelUtils.GetPersistentPath(Id);
        Log.Info(path);
        return HoardelUtils.ReadFromDisk(path);
    }

    private protected override bool TryWrite(byte[] record, bool setOldAside)
    {
        string file = Id + HoardelUtils.FileEnding;
        try
        {
            DataFolder.Write(file, record, keepOldAs: setOldAside ? file + SetAsideEnding : null);
            return true;
        }
        catch (IOException exception)
        {
            Log.Info($"HoardelPersistentPath.Save() operation raised an error. {exception}");
            return false;
        }
    }
}
