/*
 * Keeps the files and settings of one simulated device in a temporary folder that Dispose deletes.
 * It reads the shared game content until a With method first changes a content file; then it gets
 * a content folder of its own. The JSON methods merge their changes into what is there, so calls
 * can be chained and repeated between launches. Options turns the current state into what the game
 * is started with.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Smudge.Tests.Harness;

/// <summary>A device with the game installed. Launching on the same one twice is a relaunch.</summary>
public sealed class Device : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("smudge-").FullName;

    public string DataFolder => Path.Join(_root, "data");
    /// <summary>
    /// Looked up at each read, so a path taken before the first content change still points at the
    /// shared folder.
    /// </summary>
    public string ContentFolder => Directory.Exists(OwnContent) ? OwnContent : GameOptions.ContentFolder;
    public bool Offline { get; set; }
    public bool Dev { get; set; }
    public int Seed { get; set; } = 1;
    public string Locale { get; set; } = "en-US";
    public SKSizeI Size { get; set; } = new(540, 960);
    public DateTimeOffset Now { get; set; } = HeadlessOptions.DefaultStartTime;

    /// <summary>An address to read the remote settings from, in place of the file.</summary>
    public string? SettingsUrl { get; set; }

    public GameOptions Options => new()
    {
        DataFolder = DataFolder,
        Settings = SettingsUrl ?? Path.Join(ContentFolder, "Sandbox/remote-settings.json"),
        Sandbox = Path.Join(ContentFolder, "Sandbox/behaviour.json"),
        Offline = Offline,
        Dev = Dev,
    };

    private string OwnContent => Path.Join(_root, "content");

    /// <summary>Adds or replaces a file of <c>content/</c> on this device; null removes it.</summary>
    public Device WithContent(string file, string? text)
    {
        // Only the first change fills the folder; later ones build on it.
        if (!Directory.Exists(OwnContent))
            LinkFiles(GameOptions.ContentFolder, OwnContent);

        string path = Path.Join(OwnContent, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The file may be a link to the shared content, and writing through it would change that
        // content for other tests. Deleting removes just the link, and does nothing if there is no
        // such file.
        File.Delete(path);
        if (text is not null)
            File.WriteAllText(path, text);
        return this;
    }

    /// <summary>Changes members of "Config/<paramref name="name"/>". Here and below, ' may stand for ".</summary>
    public Device WithConfig(string name, string json) => Merge($"Config/{name}.json", json);

    public Device WithRemoteSettings(string json) => Merge("Sandbox/remote-settings.json", json);

    public Device WithBehaviour(string json) => Merge("Sandbox/behaviour.json", json);

    public Device WithPreferences(string json)
    {
        string path = Path.Join(Directory.CreateDirectory(DataFolder).FullName, "preferences.json");
        // Merges into what the last launch saved, if anything, so other preferences survive.
        File.WriteAllText(path, Merged(File.Exists(path) ? File.ReadAllText(path) : "{}", json));
        return this;
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private static void LinkFiles(string from, string to)
    {
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string link = Path.Join(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(link)!);
            // Creating symbolic links on Windows normally needs extra rights, so files are copied
            // there.
            if (OperatingSystem.IsWindows())
                File.Copy(file, link);
            else
                File.CreateSymbolicLink(link, file);
        }
    }

    private static string Merged(string json, string changes)
    {
        var target = JsonNode.Parse(json, documentOptions: new() { CommentHandling = JsonCommentHandling.Skip })!.AsObject();
        // Each ' turns into ", so a value in the changes cannot contain an apostrophe.
        Apply(target, JsonNode.Parse(changes.Replace('\'', '"'))!.AsObject());
        return target.ToJsonString();

        static void Apply(JsonObject target, JsonObject changes)
        {
            foreach (var (name, value) in changes)
            {
                // Objects are merged and anything else is replaced whole, arrays included: {'a':
                // {'y': 3}} on {'a': {'x': 1, 'y': 2}} keeps x and sets y to 3. A null is stored
                // as null and does not remove the member.
                if (value is JsonObject inner && target[name] is JsonObject existing)
                    Apply(existing, inner);
                else
                    target[name] = value?.DeepClone();
            }
        }
    }

    /// <summary>
    /// Reads through ContentFolder, so a second merge of the same file keeps the first.
    /// </summary>
    private Device Merge(string file, string json) =>
        WithContent(file, Merged(File.ReadAllText(Path.Join(ContentFolder, file)), json));
}
