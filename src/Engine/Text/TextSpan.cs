namespace PellucorGames.Engine;

/// <summary>A stretch of text in one style, or one inline sprite. What is null is left to the label.</summary>
internal sealed record TextSpan(string Text, bool Bold, bool Italic, Color? Color, float? Size, string? Link, int? Sprite = null);
