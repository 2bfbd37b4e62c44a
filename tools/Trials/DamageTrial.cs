/*
 * Starts the game on bad remote settings, damaged stored files and data folders that are full or
 * read-only, and checks that it still reaches a level without a fault. Each of the three groups
 * builds a list of cases, prepares a folder or settings file per case, and launches the "monkey"
 * body on it through Trial.RunAll. Trial.Summary then turns the outcomes into an exit code, which
 * Run combines. Damage is seeded with the case's index, as the random play is, so a case gets the
 * same seeds again as long as the list keeps its order.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Smudge.Trials;

/// <summary>
/// Bad remote settings, damaged stored files, and a full or read-only data folder: no crash, no hang, a level reached,
/// and no file touched outside the data folder.
/// </summary>
internal static class DamageTrial
{
    /// <summary>
    /// The number of random actions per launch, kept as text because it is passed as an argument
    /// that the monkey body parses.
    /// </summary>
    private const string Events = "300";

    public static int Run()
    {
        if (!Tracing.Available)
            Console.WriteLine("strace is not installed: writes outside the data folder are not looked for");
        // The single bar evaluates all three groups even after one has failed, and the result is 0
        // only if each gave 0.
        int code = RemoteSettings() | StoredFiles() | Folders();
        Trial.Clean();
        return code;
    }

    private static int RemoteSettings()
    {
        var keys = RemoteKeys.All();
        List<(string Name, string Json, bool Traced)> cases = [];
        foreach (var (index, (key, kind)) in keys.Index())
        {
            foreach (var group in RemoteKeys.BadValues(kind).GroupBy(bad => bad.Kind))
            {
                // Tries one value of each kind per key and lets the key's index choose it: with
                // three values, keys 0, 1, 2 and 3 take values 0, 1, 2 and 0. The keys together
                // spread over the values without a launch for each pair.
                var value = group.ElementAt(index % group.Count()).Value;
                // The clone is needed because a JsonNode can have only one parent, and these
                // values are used again below. A null value is a case of its own and is written as
                // JSON null.
                cases.Add(($"{key} {group.Key} {Shown(value)}", new JsonObject { [key] = value?.DeepClone() }.ToJsonString(), false));
            }
        }

        // The longest list sets the number of rounds and shorter ones wrap round: with five
        // rounds, a key with three values uses 0, 1, 2, 0, 1. So each bad value appears at least
        // once among these files.
        int most = keys.Max(key => RemoteKeys.BadValues(key.Kind).Count);
        for (int variant = 0; variant < most; variant++)
        {
            var every = new JsonObject();
            foreach (var (key, kind) in keys)
            {
                var values = RemoteKeys.BadValues(kind);
                every[key] = values[variant % values.Count].Value?.DeepClone();
            }

            cases.Add(($"every key, bad value {variant + 1}", every.ToJsonString(), true));
        }

        foreach (var (name, json) in RemoteKeys.TricksInLists())
            cases.Add((name, json, true));

        // Content that is broken as a whole: cut off, not an object, with a trailing comma, or not
        // JSON at all.
        foreach (string whole in (string[])["", "{", "[]", "null", "\"text\"", "{\"a\":1,}", "\u0001\u0002garbage"])
            cases.Add(($"the whole file {Shown(JsonValue.Create(whole))}", whole, true));

        Console.WriteLine($"remote keys: {keys.Count}");
        var results = Trial.RunAll(cases, (item, index) => new Launch("monkey", Trial.NewFolder($"remote-{index}"))
        {
            Settings = Trial.File($"remote-{index}.json", item.Json),
            Extra = [$"{index}", Events],
            Traced = item.Traced && Tracing.Available,
            TimeoutSeconds = 120,
        });
        // A fault of the run takes precedence; without one, the launch must still have reached a
        // level.
        return Trial.Summary("remote settings", results, (item, outcome) => outcome.Fault ?? (outcome.ReachedLevel ? null : "no level"));
    }

    private static int StoredFiles()
    {
        string prepared = Trial.NewFolder("prepared");
        // The cases below start from copies of this folder, so without a sound one the group gives
        // up and counts as failed.
        if (new Launch("prepare", prepared).Run().Fault is { } failed)
        {
            Console.WriteLine($"FAULT preparing a data folder: {failed}");
            return 1;
        }

        // Leaves out the lock, the launch record, the logs and the event journal. The ordinal sort
        // keeps the order steady, and with it each case's index, folder name and seed.
        var files = Directory.GetFiles(prepared, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(prepared, file))
            .Where(file => file is not ("lock" or "headless-launches") && !file.StartsWith("logs", StringComparison.Ordinal) && !file.EndsWith("events.jsonl", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToList();
        Console.WriteLine($"stored files: {string.Join(", ", files)}");
        string[] damages = ["empty", "half", "garbage", "flipped", "folder", "wrong JSON"];
        // Picks stores and records by shape: text values of more than 24 characters. Numbers,
        // flags and shorter texts are not damaged one by one.
        var stores = JsonNode.Parse(File.ReadAllText(Path.Join(prepared, "preferences.json")))!.AsObject()
            .Where(pair => pair.Value?.GetValueKind() == System.Text.Json.JsonValueKind.String && pair.Value.ToString().Length > 24)
            .Select(pair => pair.Key).ToList();
        Console.WriteLine($"stores and records in the preferences: {string.Join(", ", stores)}");
        // Pairs each file with all six damages and each long preference with five; "folder" is
        // missing there because a value inside a file cannot become a directory. The # joins file
        // and key for the split below.
        var cases = files.SelectMany(_ => damages, (file, damage) => (File: file, Damage: damage))
            .Concat(stores.SelectMany(_ => (string[])["empty", "half", "garbage", "flipped", "wrong JSON"], (key, damage) => (File: "preferences.json#" + key, Damage: damage)))
            .ToList();
        var results = Trial.RunAll(cases, (item, index) =>
        {
            // Each case damages its own copy before the launch, so cases cannot affect one another
            // or the prepared folder. The pattern matches just when the name holds a single #, so
            // neither file names nor keys may contain one.
            string folder = Trial.NewFolder($"files-{index}");
            Copy(prepared, folder);
            if (item.File.Split('#') is [var file, var key])
                DamageValue(Path.Join(folder, file), key, item.Damage, index);
            else
                Damage(Path.Join(folder, item.File), item.Damage, index);
            return new Launch("monkey", folder) { Extra = [$"{index}", Events], Traced = Tracing.Available, TimeoutSeconds = 120 };
        });
        return Trial.Summary("stored files", results, (item, outcome) => outcome.Fault ?? (outcome.ReachedLevel ? null : "no level"));
    }

    private static int Folders()
    {
        // Without root the group returns 1, so a run that skipped it cannot pass as a success.
        if (!Environment.IsPrivilegedProcess)
        {
            Console.WriteLine("FAULT data folders: not tried, since mounting their small tmpfs folders needs root");
            return 1;
        }

        string prepared = Trial.NewFolder("prepared");
        List<(string Name, bool Played, string Options)> cases =
        [
            ("a full folder, new", false, "size=64k"),
            ("a full folder, played", true, "size=4m"),
            ("a read-only folder, new", false, "size=1m"),
            ("a read-only folder, played", true, "size=4m"),
        ];
        var results = Trial.RunAll(cases, (item, index) =>
        {
            string folder = Trial.NewFolder($"folder-{index}");
            // The order matters: the folder is mounted first, played data copied in while there is
            // still room and write access, and only then is the folder filled or made read-only.
            Shell("mount", "-t", "tmpfs", "-o", item.Options, "tmpfs", folder);
            if (item.Played)
                Copy(prepared, folder);
            if (item.Name.Contains("full", StringComparison.Ordinal))
                Fill(folder);
            else
                Shell("mount", "-o", "remount,ro", folder);
            return new Launch("monkey", folder) { Extra = [$"{index}", Events], Traced = Tracing.Available, TimeoutSeconds = 120 };
        });
        // Unmounts only once RunAll has returned, since the launches work inside these mounts. A
        // failing umount throws, and the summary is then not reached.
        foreach (int index in Enumerable.Range(0, cases.Count))
            Shell("umount", Path.Join(Trial.Scratch, $"folder-{index}"));
        return Trial.Summary("data folders", results, (item, outcome) => outcome.Fault ?? (outcome.ReachedLevel ? null : "no level"));
    }

    /// <summary>
    /// Overwrites a file in place with one kind of damage; a name without a case of its own falls
    /// to the wrong JSON. Only "garbage" uses the seed, and it keeps the file's length.
    /// </summary>
    private static void Damage(string path, string damage, int seed)
    {
        byte[] bytes = File.ReadAllBytes(path);
        var random = new Random(seed);
        switch (damage)
        {
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "half":
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case "garbage":
                random.NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            case "flipped":
                // An empty file has no middle byte to change, so it stays as it is. Otherwise one
                // byte changes, at index 2 of 5, and xor with a non-zero number never leaves it
                // the same.
                if (bytes.Length > 0)
                    bytes[bytes.Length / 2] ^= 0x5A;
                File.WriteAllBytes(path, bytes);
                break;
            case "folder":
                File.Delete(path);
                // The inner folder makes the directory non-empty, so it cannot be removed by a
                // plain, non-recursive delete.
                Directory.CreateDirectory(Path.Join(path, "inside"));
                break;
            default:
                // Well-formed JSON whose values have the wrong type or range: a word for a count,
                // a huge number, a negative count and a number for a language.
                File.WriteAllText(path, "{\"HintCount\":\"many\",\"ComplatedLevelID\":1e308,\"CompletedLevelCount\":-5,\"a\":[1,{\"b\":null}],\"Language\":7}");
                break;
        }
    }

    /// <summary>Damages one value of the preferences: an encrypted store or a record, in a file that is itself sound.</summary>
    private static void DamageValue(string path, string key, string damage, int seed)
    {
        var preferences = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        string value = preferences[key]!.ToString();
        var random = new Random(seed);
        // Garbage is Base64 of about the old length, as three bytes make four characters: 100
        // characters give 75 bytes and 100 characters again. Flipping swaps the middle character
        // for A, or for B if it was A, so it always changes yet stays a Base64 letter. The last
        // case puts a number where text is expected.
        preferences[key] = damage switch
        {
            "empty" => "",
            "half" => value[..(value.Length / 2)],
            "garbage" => Convert.ToBase64String(Enumerable.Range(0, value.Length * 3 / 4).Select(_ => (byte)random.Next(256)).ToArray()),
            "flipped" => value[..(value.Length / 2)] + (value[value.Length / 2] == 'A' ? 'B' : 'A') + value[((value.Length / 2) + 1)..],
            _ => JsonValue.Create(12345),
        };
        File.WriteAllText(path, preferences.ToJsonString());
    }

    /// <summary>
    /// Writes until the disk refuses, so call it only on a folder mounted with a size limit;
    /// elsewhere it would use up the disk. The filler file stays, which keeps the folder full for
    /// the launch.
    /// </summary>
    private static void Fill(string folder)
    {
        using var filler = File.Create(Path.Join(folder, "filler"));
        var block = new byte[4096];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    /// <summary>
    /// Walks files only, so empty directories are not carried over. The lock is removed from the
    /// copy because it belongs to the run that made the source; deleting it is harmless when there
    /// is none.
    /// </summary>
    private static void Copy(string from, string to)
    {
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Join(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }

        File.Delete(Path.Join(to, "lock"));
    }

    /// <exception cref="InvalidOperationException">The command failed, and the folder is not what the case says.</exception>
    private static void Shell(string command, params string[] args)
    {
        // The arguments go to the command one by one, with no shell between, so paths with spaces
        // need no quoting.
        using var process = Process.Start(command, args);
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{command} {string.Join(' ', args)} ended with exit code {process.ExitCode}.");
    }

    /// <summary>
    /// Shortens JSON of more than 40 characters to its first 37 and three dots, 40 in all. A null
    /// node, which is how JSON null is held, shows as the word null.
    /// </summary>
    private static string Shown(JsonNode? value) => value?.ToJsonString() is { } json && json.Length > 40 ? json[..37] + "..." : value?.ToJsonString() ?? "null";
}
