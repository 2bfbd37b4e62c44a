using System.Diagnostics;
using System.Globalization;
using PellucorGames.Engine.Headless;

namespace Smudge.Trials;

/// <summary>One launch of the whole game, headless, in a process of its own that a trial can time out or kill.</summary>
internal sealed record Launch(string Body, string DataFolder)
{
    public string Settings { get; init; } = Path.Join(GameOptions.ContentFolder, "Sandbox", "remote-settings.json");
    public string Sandbox { get; init; } = Path.Join(GameOptions.ContentFolder, "Sandbox", "behaviour.json");
    public bool Offline { get; init; }
    public int Seed { get; init; } = 1;
    public string Size { get; init; } = "540x960";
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
        string[] command = [Environment.ProcessPath!, "child", Body, DataFolder, Settings, Sandbox, Offline ? "1" : "0", $"{Seed}", Size, .. Extra];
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
        var device = new HeadlessOptions(GameOptions.ContentFolder, options.DataFolder)
        {
            Seed = int.Parse(args[5], CultureInfo.InvariantCulture),
            Size = args[6].Split('x') is [var width, var height] ? new(int.Parse(width, CultureInfo.InvariantCulture), int.Parse(height, CultureInfo.InvariantCulture)) : new(540, 960),
        };
        var body = Bodies.Named(args[0]);
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Exception)
                Report.Line("exception " + entry.Message);
        };
        try
        {
            Launcher.Run(options, () => new HeadlessHost(device), host => body(new Player(host), args[7..]));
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
