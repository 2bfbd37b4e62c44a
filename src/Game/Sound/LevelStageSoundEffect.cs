namespace Smudge.Sound;

/// <summary>Sounds when the stage <see cref="state"/> is passed.</summary>
public sealed class LevelStageSoundEffect : LevelSounds, ILevelStageBehavior
{
    public int state { get; init; }

    public void LevelStage(int currentState)
    {
        if (currentState == state + 1)
            Schedule();
    }

    public void StopInterval() => stopInterval = true;
}
