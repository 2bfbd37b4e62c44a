namespace PellucorGames.Engine;

/// <summary>Everything besides its box that decides where a label's letters go.</summary>
internal readonly record struct TextFormat(
    string Text, bool IsRich, string? Font, FontWeight Weight, float Size, float MinSize, TextAlign Align, bool Wraps)
{
    // Compared on every repaint. The generated comparison goes through each enum's default comparer, and the
    // precompiled image calls that one's generic body, which boxes both values: 96 bytes a label a frame.
    public bool Equals(TextFormat other) =>
        Text == other.Text && IsRich == other.IsRich && Font == other.Font && Weight == other.Weight
        && Size.Equals(other.Size) && MinSize.Equals(other.MinSize) && Align == other.Align && Wraps == other.Wraps;

    public override int GetHashCode() => HashCode.Combine(Text, IsRich, Font, (int)Weight, Size, MinSize, (int)Align, Wraps);
}
