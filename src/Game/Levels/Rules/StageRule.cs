namespace Smudge.Levels;

/// <summary>Lines that hold in one stage, or in <see cref="EveryStage"/>.</summary>
public abstract record StageRule(int stage, IReadOnlyList<EraseProgression> eraseProgression)
{
    public const int EveryStage = -1;

    public bool HoldsIn(int current) => stage == current || stage == EveryStage;
}

/// <summary>A way to pass a stage: all its lines must pass.</summary>
public sealed record EraseState(
    int stage, IReadOnlyList<EraseProgression> eraseProgression, IReadOnlyList<SpineAnimSequence> animSeq)
    : StageRule(stage, eraseProgression);

/// <summary>What a stroke must not spoil: one line that fails undoes it.</summary>
public sealed record ProtectState(int stage, IReadOnlyList<EraseProgression> eraseProgression)
    : StageRule(stage, eraseProgression);
