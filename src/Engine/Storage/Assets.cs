using System.Text.Json;

namespace PellucorGames.Engine;

/// <summary>
/// Loads from <c>content/</c> and nowhere else. A missing asset is null. A malformed one is null too, after an error line
/// that names the file and the place.
/// </summary>
public static class Assets
{
    private static readonly Dictionary<(Type, string), object?> Loaded = [];
    private static readonly Dictionary<string, (string ContentFolder, Task<Picture?> Reading)> Early = [];

    private static (string Path, IDisposable Asset)? _ahead;
    private static int _aheadTurn;
    private static Task? _warming;

    [ThreadStatic]
    private static bool _isReadingOnWorker;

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
    public static Picture? LoadPicture(string path) => Shared(path, () => TakeEarly(path) ?? ReadPictureAt(path));

    /// <summary>
    /// Starts reading vector art on workers before the host is open, from the content folder that it will have: art that
    /// is shown before the first frame, such as the first scene's, is then parsed while the window opens. The first
    /// <see cref="LoadPicture"/> of each takes it, and waits for the rest of its reading if need be; art that cannot be read
    /// there is read again where it is wanted, which reports the fault, and so is art read from another folder than the
    /// host's. Main thread only.
    /// </summary>
    public static void ReadEarly(string contentFolder, params IEnumerable<string> paths)
    {
        foreach (string path in paths)
            Early[path] = (contentFolder, Task.Run(() => ReadVectorArtIn(contentFolder, path)));
    }

    /// <summary>
    /// Reads, on a worker, the records named and all the vector art in a folder and below that nobody has asked for yet,
    /// and shares them from the next frames on: the first pop-up to show a piece then need not stop to parse it. A record
    /// that refers to pictures or sounds is left for its first caller, who shares those too, and so is raster art, whose
    /// decoded pixels are many times the file and quick to make when they are wanted. See <see cref="ReturnWarmingMemory"/>.
    /// </summary>
    /// <param name="pictureFolder">The folder of vector art.</param>
    /// <param name="notPictures">The asset paths of art there that is never drawn as a picture, such as a skeleton's,
    /// which is read as text: parsing it would only cost time and memory.</param>
    /// <param name="records">The records to read.</param>
    public static void Warm(
        string pictureFolder, IReadOnlySet<string> notPictures, params IReadOnlyList<(Type Type, string Path)> records)
    {
        var wanted = records.Where(record => !Loaded.ContainsKey(record)).ToList();

        // Only what is shared already is looked up here: walking the folders is left to the worker, off the first frame.
        var shared = Loaded.Keys.Where(key => key.Item1 == typeof(Picture)).Select(key => key.Item2).ToHashSet();
        shared.UnionWith(notPictures);
        var warmed = new TaskCompletionSource();
        _warming = warmed.Task;
        App.RunOnWorker(() =>
        {
            try
            {
                ReadForWarming(pictureFolder, wanted, shared);
            }
            finally
            {
                warmed.SetResult();
            }
        });
    }

    /// <summary>
    /// Once the warming has read its art, gives back to the system the memory that parsing left behind, some twenty
    /// megabytes that the collector would otherwise keep resident for the rest of the run. The collection stops every
    /// thread for several milliseconds: ask for it where the player waits for nothing. Without a warming, or once it has
    /// been given back, there is nothing to give.
    /// </summary>
    public static void ReturnWarmingMemory() => Interlocked.Exchange(ref _warming, null)?.ContinueWith(
        static _ => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true), TaskScheduler.Default);

    private static void ReadForWarming(string pictureFolder, List<(Type Type, string Path)> wanted, HashSet<string> shared)
    {
        foreach (var (type, path) in wanted)
        {
            if (ReadRecordOnWorker(type, path) is { } record)
                App.Post(() => Loaded.TryAdd((type, path), record));
        }

        foreach (string path in VectorArtIn(pictureFolder).Where(path => !shared.Contains(path)))
        {
            var picture = ReadPictureAt(path);
            App.Post(() =>
            {
                if (!Loaded.TryAdd((typeof(Picture), path), picture))
                    picture?.Dispose();
            });
        }
    }

    /// <summary>
    /// Reads, on a worker, what is about to be wanted, and holds it from the next frames on for <see cref="TakeAhead"/>.
    /// Only one thing is held ahead: asking for another frees the one before, which nobody took.
    /// </summary>
    /// <param name="read">Runs on the worker, where asking for a shared asset is a fault: only the main thread may share
    /// one. It answers null for what cannot be read, and leaves the fault to be reported when the asset is read where it
    /// is wanted.</param>
    public static void ReadAhead<T>(string path, Func<T?> read) where T : class, IDisposable
    {
        DropAhead();
        int turn = _aheadTurn;
        App.RunOnWorker(() =>
        {
            var asset = OnWorker(read);
            App.Post(() =>
            {
                if (turn == _aheadTurn && asset is not null)
                    _ahead = (path, asset);
                else
                    asset?.Dispose();
            });
        });
    }

    /// <summary>
    /// What <see cref="ReadAhead"/> has read for <paramref name="path"/>, to keep and dispose; null when it is not ready.
    /// Whatever else was held ahead, or is on its way, is freed: it is not wanted next.
    /// </summary>
    public static T? TakeAhead<T>(string path) where T : class, IDisposable
    {
        var asset = _ahead is (var heldPath, T held) && heldPath == path ? held : null;
        if (asset is not null)
            _ahead = null;
        DropAhead();
        return asset;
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

    /// <summary>Frees what is held ahead, and what is on its way from a worker once it arrives.</summary>
    internal static void DropAhead()
    {
        _aheadTurn++;
        _ahead?.Asset.Dispose();
        _ahead = null;
    }

    private static Picture? ReadPictureAt(string path)
    {
        string? file = new[] { path + ".svg", path + ".png", path }.FirstOrDefault(Exists);
        var picture = file is null ? null : Read(file, ReadPicture);
        picture?.AssetPath = path;
        return picture;
    }

#pragma warning disable RS0030 // Asked for as the first scene is built, before any frame: it holds up no more than reading here would.
    private static Picture? TakeEarly(string path)
    {
        if (!Early.Remove(path, out var early))
            return null;
        if (early.ContentFolder == App.Host.ContentFolder)
            return early.Reading.GetAwaiter().GetResult();

        early.Reading.ContinueWith(static reading => reading.Result?.Dispose(), TaskScheduler.Default);
        return null;
    }
#pragma warning restore RS0030

    private static Picture? ReadVectorArtIn(string contentFolder, string path)
    {
        try
        {
            var picture = SafePath.Inside(contentFolder, path + ".svg") is { } file && File.Exists(file) ? ReadPicture(file) : null;
            picture?.AssetPath = path;
            return picture;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }

    private static IEnumerable<string> VectorArtIn(string folder) => List(folder).SelectMany(item =>
        item.EndsWith(".svg", StringComparison.Ordinal) ? [item[..^4]] : Exists(item) ? [] : VectorArtIn(item));

    private static Picture ReadPicture(string file) => file.EndsWith(".svg", StringComparison.Ordinal)
        ? Picture.FromSvg(File.ReadAllText(file))
        : Picture.Decode(File.ReadAllBytes(file)) ?? throw new InvalidDataException("The picture cannot be decoded.");

    /// <summary>A record read on a worker; null when it refers to shared assets, which only the main thread may share.</summary>
    private static object? ReadRecordOnWorker(Type type, string path)
    {
        try
        {
            return OnWorker(() => Read(path + ".json", file => JsonSerializer.Deserialize(File.ReadAllText(file), type, Json.Asset)));
        }
        catch (SharedAssetException)
        {
            return null;
        }
    }

    /// <summary>Runs a read on a worker, where asking for a shared asset throws rather than touch what the main thread keeps.</summary>
    private static T? OnWorker<T>(Func<T?> read)
    {
        _isReadingOnWorker = true;
        try
        {
            return read();
        }
        finally
        {
            _isReadingOnWorker = false;
        }
    }

    private static T? Shared<T>(string path, Func<T?> load) where T : class
    {
        if (_isReadingOnWorker)
            throw new SharedAssetException();

        if (!Loaded.TryGetValue((typeof(T), path), out object? asset))
            Loaded[(typeof(T), path)] = asset = load();
        return (T?)asset;
    }

    private sealed class SharedAssetException : Exception;
}
