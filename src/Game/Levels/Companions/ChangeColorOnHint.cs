namespace Smudge.Levels;

/// <summary>Tints a piece of the picture when a hint is used.</summary>
public sealed class ChangeColorOnHint : Component
{
    public required Graphic image { get; init; }
    public Color color { get; init; } = Color.White;

    public void OnUseHint() => image.Color = color;

    protected override void OnEnabled() => GameManager.useHint += OnUseHint;

    protected override void OnDisabled() => GameManager.useHint -= OnUseHint;
}
