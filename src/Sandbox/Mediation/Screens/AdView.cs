namespace PellucorGames.Sandbox.Mediation;

/// <summary>A banner or MREC that is up: the next creative changes its colour, emoji and words, and leaves the rest be.</summary>
internal sealed class AdView(ViewUnit unit) : Component
{
    private readonly (Color Background, bool IsAdaptive, bool IsAtBottom) _builtFor = (unit.Background, unit.IsAdaptive, unit.IsAtBottom);

    public required Shape face { get; init; }
    public required Image emoji { get; init; }
    public required Label headline { get; init; }
    public required Label tagline { get; init; }

    /// <summary>Whether the unit is still laid out as when the view was built.</summary>
    public bool Fits(ViewUnit unit) => _builtFor == (unit.Background, unit.IsAdaptive, unit.IsAtBottom);

    public void Show(Creative creative)
    {
        face.Color = creative.Color;
        emoji.Picture = Assets.RequirePicture(AdKit.EmojiPath(creative));
        (headline.Text, tagline.Text) = (creative.Headline, creative.Tagline);
    }
}
