namespace PellucorGames.Engine;

/// <summary>
/// A language of the game's texts. A region variant bears its region in brackets, "English (Canada)", and in its
/// code, "en-CA".
/// </summary>
public sealed record Language(string Name, string Code, string NativeName = "", bool RightToLeft = false, bool Disabled = false)
{
    /// <summary>This language's text of a term, for which a region variant may rely on its plain language.</summary>
    public string? TextIn(Dictionary<string, string>? texts) =>
        Given(texts?.GetValueOrDefault(Name)) ?? Given(texts?.GetValueOrDefault(WithoutRegion(Name)));

    private static string? Given(string? text) => string.IsNullOrWhiteSpace(text) ? null : text;

    internal static string WithoutRegion(string name) => name.Split('(')[0].TrimEnd();
}
