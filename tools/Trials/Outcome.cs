using System.Text.RegularExpressions;

namespace Smudge.Trials;

/// <summary>What a launch reported, and how it ended.</summary>
internal sealed record Outcome(IReadOnlyList<string> Lines, int ExitCode, string Errors, bool TimedOut)
{
    /// <summary>The kinds of exception that a failed conversion throws, with or without their namespace.</summary>
    private const string Conversions = @"(System\.)?(Text\.Json\.)?(Format|Overflow|InvalidCast|Json)Exception";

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

    /// <summary>
    /// Thrown in a stand-in, and of a kind that it throws on purpose; anything else thrown there is a fault of its own.
    /// </summary>
    private static bool IsStandInFailure(string line) =>
        Regex.IsMatch(line, @"^(exception )?System\.(IO\.\w*|InvalidOperation)Exception:")
        && Regex.Match(line, @"\s{2,}at (PellucorGames\.\S+)") is { Success: true } frame
        && frame.Groups[1].Value.StartsWith("PellucorGames.Sandbox.", StringComparison.Ordinal);

    /// <summary>
    /// A conversion that failed while the remote settings were bound: the exception itself, or, for a secret, its kind
    /// alone. A fault of another kind in the binding, such as a setter's, is not one of these.
    /// </summary>
    private static bool IsUnfitRemoteValue(string line) =>
        (Regex.IsMatch(line, $@"^(exception )?{Conversions}:") && line.Contains(" at PellucorGames.DriftalModule.Binding.", StringComparison.Ordinal))
        || Regex.IsMatch(line, $@"^(exception )?System\.IO\.InvalidDataException: \w+: {Conversions}$");
}
