namespace Smudge.Popups;

/// <summary>Keeps a progress mark turning.</summary>
public sealed class Spinner(SceneObject progress) : Component
{
    /// <summary>Degrees a second.</summary>
    public float RotationSpeed { get; init; } = 100;

    protected override void OnFrame() => progress.Rotation += RotationSpeed * Time.Delta;
}
