/*
 * Schedules its sounds when the level ends, first clearing the running loop if told to, so that a
 * loop of its own is not cleared with it.
 */
namespace Smudge.Sound;

/// <summary>Sounds at the win.</summary>
public sealed class LevelEndEffectSound : LevelSounds, ILevelEndBehavior
{
    public bool stopLevelStartLoopSounds { get; init; }

    public void LevelEnd()
    {
        if (stopLevelStartLoopSounds)
            SoundManager.Instance.StopLoop();
        Schedule();
    }
}
