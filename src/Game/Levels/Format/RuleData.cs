namespace Smudge.Levels;

/// <summary>An erase rule or a protect rule as it is written.</summary>
public sealed class RuleData
{
    public int stage { get; set; }
    public LineData[] eraseProgression { get; set; } = [];
    public SpineAnimSequence[] animSeq { get; set; } = [];
}

/// <summary>An <see cref="EraseProgression"/> as it is written, naming its area by the group's id.</summary>
public sealed record LineData(
    string area, float minScore, bool shouldErase, bool keepOnFinish, bool protectOnThisState, bool excludeFromResets);
