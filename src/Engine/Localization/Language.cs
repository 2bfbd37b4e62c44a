namespace PellucorGames.Engine;

/// <summary>
/// A language of the game's texts. A region variant bears its region in brackets, "English (Canada)", and in its
/// code, "en-CA".
/// </summary>
public sealed record Language(string Name, string Code, string NativeName = "", bool RightToLeft = false, bool Disabled = false)
{
    internal static string WithoutRegion(string name) => name.Split('(')[0].TrimEnd();
}
