namespace PellucorGames.Engine;

/// <summary>Tells how much of a <see cref="ScratchArea"/> is erased, counting only what its art covers.</summary>
public sealed class EraseMeter(ScratchArea area) : Component
{
    public ScratchArea Area => area;

    /// <summary>From 0 to 1, kept current while the player rubs.</summary>
    public float Fraction { get; private set; }

    /// <summary>Latches once everything is erased; the meter then stands still until <see cref="ResetCompletion"/>.</summary>
    public bool IsCompleted { get; private set; }

    protected internal override int FrameOrder => area.FrameOrder + 1;

    public void ResetCompletion() => IsCompleted = false;

    public void UpdateNow()
    {
        if (IsCompleted)
            return;

        Fraction = area.ErasedFraction;
        IsCompleted = Fraction >= 1;
    }

    protected internal override void OnFrame() => UpdateNow();
}
