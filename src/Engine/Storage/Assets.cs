using System.Text.Json;

namespace PellucorGames.Engine;

/// <summary>
/// Loads from <c>content/</c> and nowhere else. A missing asset is null. A malformed one is null too, after an error line
/// that names the file and the place.
/// </summary>
public static class Assets
{
    private static readonly Dictionary<(Type, string), object?> Loaded = [];

    /// <summary>The record in <paramref name="path"/>.json. Every caller gets the same object.</summary>
    public static T? Load<T>(string path) where T : class => Shared(path, () => Parse<T>(path));

    /// <summary>The record in <paramref name="path"/>.json, read anew and not kept.</summary>
    public static T? Parse<T>(string path) where T : class =>
        Read(path + ".json", file => JsonSerializer.Deserialize<T>(File.ReadAllText(file), Json.Asset));

    /// <summary>The text of a file, named with its ending.</summary>
    public static string? LoadText(string file) => Read(file, File.ReadAllText);

    /// <summary>The bytes of a file, named with its ending.</summary>
    public static byte[]? LoadBytes(string file) => Read(file, File.ReadAllBytes);

    /// <summary>The shared picture in <paramref name="path"/>, .svg or .png unless it has an ending of its own.</summary>
    public static Picture? LoadPicture(string path) => Shared(path, () => ReadPictureAt(path));

    /// <summary>
    /// Reads, on a worker, every picture in a folder and below that nobody has asked for yet, and shares them from the
    /// next frames on: the first pop-up to show one then need not stop to parse it. Then gives the memory that reading
    /// took back to the system.
    /// </summary>
    public static void WarmPictures(string folder)
    {
        var paths = PicturesIn(folder).Where(path => !Loaded.ContainsKey((typeof(Picture), path))).ToList();
        App.RunOnWorker(() =>
        {
            foreach (string path in paths)
            {
                var picture = ReadPictureAt(path);
                App.Post(() =>
                {
                    if (!Loaded.TryAdd((typeof(Picture), path), picture))
                        picture?.Dispose();
                });
            }

            // Parsing leaves some twenty megabytes of markup behind, and the collector would keep that much memory
            // resident for the rest of the run: hand it back once, now that the art is read.
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        });
    }

    /// <summary>A picture that the code names, so that its absence is a fault to report.</summary>
    public static Picture RequirePicture(string path) =>
        LoadPicture(path) ?? throw new FileNotFoundException($"There is no picture \"{path}\".");

    /// <summary>The shared sound in <paramref name="path"/>.ogg.</summary>
    public static AudioClip? LoadSound(string path) =>
        Shared(path, () => Read(path + ".ogg", file => new AudioClip(path, File.ReadAllBytes(file))));

    public static bool Exists(string? file) => File.Exists(PathOf(file));

    /// <summary>Where a file lies on disk; null for a path that would leave the content folder.</summary>
    public static string? PathOf(string? file) => SafePath.Inside(App.Host.ContentFolder, file);

    /// <summary>The asset paths, with endings, of the files and folders in a folder, in order of name.</summary>
    public static IReadOnlyList<string> List(string folder) => PathOf(folder) is { } full && Directory.Exists(full)
        ? [.. new DirectoryInfo(full).GetFileSystemInfos().Select(item => $"{folder}/{item.Name}").Order(StringComparer.Ordinal)]
        : [];

    /// <summary>Hands a file's full path to <paramref name="read"/>, and reports what goes wrong as any asset's fault.</summary>
    public static T? Read<T>(string file, Func<string, T?> read) where T : class
    {
        if (!Exists(file))
            return null;

        try
        {
            return read(PathOf(file)!);
        }
        catch (JsonException exception)
        {
            string fault = exception.Message.Split(" Path: ")[0];
            Log.Error($"content/{file}: line {exception.LineNumber + 1}, at {exception.Path}: {fault}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"content/{file}: {exception.Message}");
        }

        return null;
    }

    internal static void ReleasePixels()
    {
        foreach (var picture in Loaded.Values.OfType<Picture>())
            picture.ReleasePixels();
    }

    private static Picture? ReadPictureAt(string path)
    {
        string? file = new[] { path + ".svg", path + ".png", path }.FirstOrDefault(Exists);
        var picture = file is null ? null : Read(file, ReadPicture);
        picture?.AssetPath = path;
        return picture;
    }

    private static IEnumerable<string> PicturesIn(string folder) => List(folder).SelectMany(item =>
        item.EndsWith(".svg", StringComparison.Ordinal) || item.EndsWith(".png", StringComparison.Ordinal) ? [item[..^4]]
        : Exists(item) ? [] : PicturesIn(item));

    private static Picture ReadPicture(string file) => file.EndsWith(".svg", StringComparison.Ordinal)
        ? Picture.FromSvg(File.ReadAllText(file))
        : Picture.Decode(File.ReadAllBytes(file)) ?? throw new InvalidDataException("The picture cannot be decoded.");

    private static T? Shared<T>(string path, Func<T?> load) where T : class
    {
        if (!Loaded.TryGetValue((typeof(T), path), out object? asset))
            Loaded[(typeof(T), path)] = asset = load();
        return (T?)asset;
    }
}
