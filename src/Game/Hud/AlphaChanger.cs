namespace Smudge.Hud;

/// <summary>Fades an image out or in.</summary>
public sealed class AlphaChanger : Component
{
    public required Image image { get; init; }

    public Tween Hide(float duration) => image.FadeTo(0, duration);

    public Tween Show(float duration) => image.FadeTo(1, duration);
}
