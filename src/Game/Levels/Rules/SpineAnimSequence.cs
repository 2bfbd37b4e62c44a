namespace Smudge.Levels;

/// <summary>An animation that plays some seconds after its rule has passed.</summary>
public sealed record SpineAnimSequence(float startDelay, string animToPlay, bool isLoop);
