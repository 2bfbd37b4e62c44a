using System.Text.Json;
using PellucorGames.Sandbox;

namespace Smudge.Tests.Harness;

/// <summary>A player who can also read the log and the sandbox's journal.</summary>
public sealed class TestPlayer : Player
{
    private readonly List<LogEntry> _log = [];

    public TestPlayer(HeadlessHost host) : base(host) => Log.Written += _log.Add;

    /// <summary>Every message logged since the launch.</summary>
    public IReadOnlyList<string> Logs => [.. _log.Select(entry => entry.Message)];

    public IReadOnlyList<string> Errors => [.. _log.Where(entry => entry.Level >= LogLevel.Error).Select(entry => entry.Message)];

    /// <summary>The journal's text, with every call made so far, earlier launches included.</summary>
    public string Journalled
    {
        get
        {
            Journal.Flush();
            return DataFolder.ReadText(Journal.Path) ?? "";
        }
    }

    /// <summary>Every call that has reached an outside SDK on this device, earlier launches included.</summary>
    public IReadOnlyList<SdkCall> SdkCalls =>
    [
        .. Journalled.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonSerializer.Deserialize<SdkCall>(line, Json.General)!),
    ];

    public bool WasKilled { get; private set; }

    public bool HasLogged(string text) => Logs.Any(message => message.Contains(text, StringComparison.Ordinal));

    public IReadOnlyList<SdkCall> CallsTo(string sdk, string? call = null) =>
        [.. SdkCalls.Where(made => made.Sdk == sdk && (call is null || made.Call == call))];

    /// <summary>Answers the exceptions logged so far, which then no longer fail the test.</summary>
    public IReadOnlyList<string> TakeExceptions()
    {
        var taken = _log.FindAll(IsException).ConvertAll(entry => entry.Message);
        _log.RemoveAll(IsException);
        return taken;

        static bool IsException(LogEntry entry) => entry.Level == LogLevel.Exception;
    }

    /// <summary>Ends the launch as a crash would: no quit notice and no save. Call it last.</summary>
    public void Kill() => WasKilled = true;

    internal void FailOnLoggedExceptions()
    {
        if (TakeExceptions() is [var first, ..])
            Assert.Fail("An exception was logged: " + first);
    }
}

/// <summary>One line of the sandbox's journal.</summary>
public sealed record SdkCall(DateTime Time, string Sdk, string Call, JsonElement Args)
{
    /// <summary>An argument as text; null when there is none of that name.</summary>
    public string? this[string name] => Args.TryGetProperty(name, out var value) ? value.ToString() : null;
}
