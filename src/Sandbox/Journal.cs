namespace PellucorGames.Sandbox;

/// <summary>One line for each call that reached an outside SDK. Safe from any thread.</summary>
public static class Journal
{
    public const string Path = "sandbox/events.jsonl";

    private static readonly RollingFile File = new(Path, mostBytes: 4_000_000);

    public static void Record(string sdk, string call, object? args) =>
        File.AppendLine(Json.Write(new { time = Time.UtcNow, sdk, call, args = args ?? new { } }));
}
