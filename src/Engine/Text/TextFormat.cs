namespace PellucorGames.Engine;

/// <summary>Everything besides its box that decides where a label's letters go.</summary>
internal readonly record struct TextFormat(
    string Text, bool IsRich, string? Font, FontWeight Weight, float Size, float MinSize, TextAlign Align, bool Wraps);
