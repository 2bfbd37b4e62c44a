namespace PellucorGames.Localization.Models;

/// <summary>A language that the game knows: its code, such as "en", and the name that authors see.</summary>
public sealed record Locale(string Identifier, string DisplayName);
