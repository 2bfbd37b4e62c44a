using PellucorGames.Localization.Utility;

namespace PellucorGames.Localization.Scriptables;

/// <summary>A table that can be filled from tab-separated sheets.</summary>
public sealed class RawDataStore : BaseDataStore
{
    /// <summary>The sheets' files, separated by commas.</summary>
    public string importPaths { get; set; } = "";

    /// <exception cref="IOException">A sheet cannot be read; the table then stays as it was.</exception>
    public void Import()
    {
        TextTable? imported = null;
        foreach (string path in importPaths.Split(',', StringSplitOptions.RemoveEmptyEntries))
            DataUtility.Parse(path, '\t', onlyActiveLanguages: false, ref imported);
        Data = imported ?? Data;
    }

    public void Delete() => Data = [];
}
