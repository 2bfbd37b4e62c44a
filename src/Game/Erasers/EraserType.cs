namespace Smudge.Erasers;

/// <summary>How an eraser is come by. <see cref="None"/> is the bare finger.</summary>
public enum EraserType
{
    None,
    Free,
    Rewarded,
    Progress,
}
