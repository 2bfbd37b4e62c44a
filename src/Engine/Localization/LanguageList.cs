namespace PellucorGames.Engine;

/// <summary>The languages asset: where the player's choice is kept, and the languages, the fallback first.</summary>
public sealed record LanguageList(string PreferenceKey, IReadOnlyList<Language> Languages)
{
    public const string AssetPath = "Texts/Languages";
}
