using System.Collections;
using PellucorGames.HoardelModule.Format;

namespace PellucorGames.HoardelModule;

/// <summary>The steps between a store's map, its plaintext and its file.</summary>
public static class HoardelUtils
{
    internal const string FileEnding = ".hoardel";

    /// <summary>The map as an MS-NRBF stream, followed by zeros.</summary>
    /// <exception cref="NotSupportedException">A value is of a class that nobody has registered.</exception>
    public static byte[] Serialize(Dictionary<string, object?> map) => MapWriter.Write(map);

    /// <summary>Throws on anything but a map of primitives, text, dates and registered classes.</summary>
    public static Dictionary<string, object?> Deserialize(byte[] plaintext) => MapReader.Read(plaintext);

    /// <exception cref="IOException">The name leads out of the data folder.</exception>
    public static string GetPersistentPath(string fileName) => DataFolder.PathOf(fileName + FileEnding);

    public static byte[] ReadFromDisk(string path) => File.Exists(path) ? File.ReadAllBytes(path) : [];

    public static void AddOrCreate(Hashtable table, object key, object? value)
    {
        if (!table.ContainsKey(key))
            table.Add(key, value);
    }
}
