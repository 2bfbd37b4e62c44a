using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using PellucorGames.Engine.Headless;

namespace Smudge.Trials;

/// <summary>One launch of the whole game, headless, in a process of its own that a trial can time out or kill.</summary>
internal sealed record Launch(string Body, string DataFolder)
{
    public string Settings { get; init; } = Path.Join(GameOptions.ContentFolder, "Sandbox", "remote-settings.json");
    public string Sandbox { get; init; } = Path.Join(GameOptions.ContentFolder, "Sandbox", "behaviour.json");
    public bool Offline { get; init; }
    public int Seed { get; init; } = 1;
    public IReadOnlyList<string> Extra { get; init; } = [];
    public double TimeoutSeconds { get; init; } = 120;

    /// <summary>Runs it under strace, to learn of every file it writes outside its data folder.</summary>
    public bool Traced { get; init; }

    private string TraceLog => Path.Join(Path.GetDirectoryName(DataFolder), Path.GetFileName(DataFolder) + ".trace");

    /// <summary>Runs it to its end, or kills it when it is out of time.</summary>
    public Outcome Run()
    {
        using var process = Start(_ => { }, out var lines);
        bool ended = process.WaitForExit(TimeSpan.FromSeconds(TimeoutSeconds));
        if (!ended)
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
        string errors = process.StandardError.ReadToEnd();
        lock (lines)
        {
            return new Outcome([.. lines], ended ? process.ExitCode : -1, errors, TimedOut: !ended)
            {
                Outside = Traced ? Tracing.Outside(TraceLog, DataFolder) : [],
            };
        }
    }

    /// <summary>Starts it; <paramref name="heard"/> is told each line it reports, on a thread of the pool.</summary>
    public Process Start(Action<string> heard, out List<string> lines)
    {
        string[] command = [Environment.ProcessPath!, "child", Body, DataFolder, Settings, Sandbox, Offline ? "1" : "0", $"{Seed}", .. Extra];
        if (Traced)
            command = ["strace", .. Tracing.Wrap(TraceLog, command)];
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in command[1..])
            start.ArgumentList.Add(arg);

        var process = Process.Start(start)!;
        List<string> heardLines = lines = [];
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
                return;
            lock (heardLines)
                heardLines.Add(e.Data);
            heard(e.Data);
        };
        process.BeginOutputReadLine();
        return process;
    }

    /// <summary>The child's side: launches the game on the headless host and plays the named body.</summary>
    public static int RunChild(string[] args)
    {
        var options = new GameOptions { DataFolder = args[1], Settings = args[2], Sandbox = args[3], Offline = args[4] == "1" };
        var device = new HeadlessOptions(GameOptions.ContentFolder, options.DataFolder) { Seed = int.Parse(args[5], CultureInfo.InvariantCulture) };
        var body = Bodies.Named(args[0]);
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Exception)
                Report.Line("exception " + entry.Message);
        };
        try
        {
            Launcher.Run(options, () => new HeadlessHost(device), host => body(new Player(host), args[6..]));
        }
        catch (PlayerException exception)
        {
            Report.Line("stuck " + exception.Message);
            return 3;
        }
        catch (LaunchException exception)
        {
            Report.Line("refused " + exception.Message);
            return exception.ExitCode;
        }

        Report.Line("done");
        return 0;
    }
}

/// <summary>What a launch reported, and how it ended.</summary>
internal sealed record Outcome(IReadOnlyList<string> Lines, int ExitCode, string Errors, bool TimedOut)
{
    /// <summary>Files written, made or removed outside the data folder, when traced.</summary>
    public IReadOnlyList<string> Outside { get; init; } = [];

    public IEnumerable<string> Exceptions => Lines.Where(line => line.StartsWith("exception ", StringComparison.Ordinal));

    /// <summary>
    /// The exceptions that no rule asks for. Logged by design: a stand-in's failure, thrown as the real SDK would when it is
    /// told to fail, is offline or is handed a broken file, and a remote value that does not fit its field.
    /// </summary>
    public IEnumerable<string> Unexpected => Exceptions.Where(line => !IsExpected(line));

    public string? Value(string word) => Lines.LastOrDefault(line => line.StartsWith(word + " ", StringComparison.Ordinal))?[(word.Length + 1)..];

    public bool ReachedLevel => Value("level") is not null;

    /// <summary>One line on what went wrong; null when the launch went as it should.</summary>
    public string? Fault => TimedOut ? "hung: " + Last
        : ExitCode != 0 ? $"exit {ExitCode}: {Last} {FirstLine(Errors)}"
        : Unexpected.FirstOrDefault() is { } exception ? FirstLine(exception)
        : Value("nowayon") is { } screen ? "no way on: " + screen
        : Outside is [var file, ..] ? "wrote outside its data folder: " + file
        : null;

    private string Last => Lines.LastOrDefault() ?? "(nothing)";

    private static string FirstLine(string text) => text.Split('\n')[0].Trim();

    public static bool IsExpected(string exception) => IsStandInFailure(exception) || IsUnfitRemoteValue(exception);

    private static bool IsStandInFailure(string line) =>
        Regex.Match(line, @"\s{2,}at (PellucorGames\.\S+)") is { Success: true } frame
        && frame.Groups[1].Value.StartsWith("PellucorGames.Sandbox.", StringComparison.Ordinal);

    private static bool IsUnfitRemoteValue(string line) =>
        line.Contains(" at PellucorGames.DriftalModule.Binding.", StringComparison.Ordinal)
        || Regex.IsMatch(line, @"^(exception )?System\.IO\.InvalidDataException: \w+: \w+Exception$");
}

/// <summary>The child's one way of speaking, flushed at once so that a kill loses nothing already said.</summary>
internal static class Report
{
    private static readonly Lock Writing = new();

    public static void Line(string text)
    {
        lock (Writing)
        {
            Console.Out.WriteLine(text.ReplaceLineEndings(" "));
            Console.Out.Flush();
        }
    }
}
