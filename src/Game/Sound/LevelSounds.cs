namespace Smudge.Sound;

/// <summary>Sounds that a level plays at some moment. Those still to come end with the level.</summary>
public abstract class LevelSounds : Component
{
    public IReadOnlyList<SoundEffect> soundEffects { get; init; } = [];

    /// <summary>Silences the repeating sounds for good.</summary>
    protected bool stopInterval { get; set; }

    protected void Schedule()
    {
        foreach (var effect in soundEffects)
        {
            float volume = effect.volume == 0 ? 1 : effect.volume;
            if (effect.loop)
                this.SuperInvoke(() => SoundManager.Instance.PlayLoopSound(effect.sfx, volume), effect.delay);
            else if (effect.interval)
                this.SuperInvoke(Repeat, effect.delay, effect.intervalDelay);
            else
                this.SuperInvoke(Play, effect.delay);

            void Play() => SoundManager.Instance.PlaySound(effect.sfx, volume);

            void Repeat()
            {
                if (!stopInterval)
                    Play();
            }
        }
    }
}
