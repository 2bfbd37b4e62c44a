namespace Smudge.Sound;

/// <summary>Sounds from a level's start until its first stage is passed.</summary>
public sealed class LevelStartSoundEffect : LevelSounds, ILevelStartBehavior
{
    public void LevelStart() => Schedule();

    public void StopLoopAndInterval()
    {
        SoundManager.Instance.StopLoop();
        stopInterval = true;
    }
}
