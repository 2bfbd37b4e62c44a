namespace PellucorGames.Engine;

/// <summary>Where lines sit across a label. The start is the left, or the right for right-to-left text.</summary>
public enum TextAlign
{
    Center,
    Start,
    End,
    Left,
    Right,
}
