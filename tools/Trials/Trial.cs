using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Smudge.Trials;

/// <summary>What the trials share: a scratch folder of their own, files to launch with, and launches side by side.</summary>
internal static class Trial
{
    public static readonly string Scratch = Directory.CreateTempSubdirectory("smudge-trial-").FullName;

    public static int Parallel { get; } = Math.Max(2, Environment.ProcessorCount / 2);

    public static string NewFolder(string name) => Directory.CreateDirectory(Path.Join(Scratch, name)).FullName;

    /// <summary>Writes a file into the scratch folder, and answers its path.</summary>
    public static string File(string name, string text)
    {
        string path = Path.Join(Scratch, name);
        System.IO.File.WriteAllText(path, text);
        return path;
    }

    /// <summary>The packaged behaviour file with one section's members changed.</summary>
    public static string Behaviour(string name, string section, string member, string value)
    {
        var behaviour = JsonNode.Parse(System.IO.File.ReadAllText(new Launch("", "").Sandbox),
            documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!.AsObject();
        behaviour[section]![member] = value;
        return File(name, behaviour.ToJsonString());
    }

    /// <summary>Runs each case, several at a time, and answers their outcomes in the cases' order.</summary>
    public static IReadOnlyList<(T Case, Outcome Outcome)> RunAll<T>(IReadOnlyList<T> cases, Func<T, int, Launch> launch)
    {
        var outcomes = new ConcurrentDictionary<int, Outcome>();
        int finished = 0;
        System.Threading.Tasks.Parallel.For(0, cases.Count, new ParallelOptions { MaxDegreeOfParallelism = Parallel }, index =>
        {
            outcomes[index] = launch(cases[index], index).Run();
            if (Interlocked.Increment(ref finished) % 50 == 0)
                Console.Error.WriteLine($"  {finished} of {cases.Count}");
        });
        return [.. cases.Select((item, index) => (item, outcomes[index]))];
    }

    /// <summary>Prints the count, and each fault; answers the exit code.</summary>
    public static int Summary<T>(string what, IReadOnlyList<(T Case, Outcome Outcome)> results, Func<T, Outcome, string?> fault)
    {
        var faults = results.Select(result => (result.Case, Fault: fault(result.Case, result.Outcome))).Where(result => result.Fault is not null).ToList();
        foreach (var (item, text) in faults)
            Console.WriteLine($"FAULT {item}: {text}");
        Console.WriteLine($"{what}: {results.Count} launches, {faults.Count} faults");
        return faults.Count == 0 ? 0 : 1;
    }

    public static void Clean() => Directory.Delete(Scratch, recursive: true);
}
