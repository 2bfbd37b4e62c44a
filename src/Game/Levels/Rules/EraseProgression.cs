namespace Smudge.Levels;

/// <summary>One line of a rule. Lines are compared by value, so freezing one freezes its twins in other rules.</summary>
/// <param name="minScore">A percentage.</param>
/// <param name="shouldErase">Whether that much of the area must be erased, or less than that.</param>
/// <param name="keepOnFinish">Whether the win puts the area back, in place of erasing it.</param>
/// <param name="protectOnThisState">Whether the brush leaves the area alone while the rule is current.</param>
/// <param name="excludeFromResets">Whether the line is frozen once its rule has passed.</param>
public readonly record struct EraseProgression(
    EraseMeter eraseProgress,
    float minScore,
    bool shouldErase,
    bool keepOnFinish,
    bool protectOnThisState,
    bool excludeFromResets)
{
    public ScratchArea Area => eraseProgress.Area;

    public bool DoesSatisfy() => (eraseProgress.Fraction >= minScore * 0.01f) == shouldErase;
}
