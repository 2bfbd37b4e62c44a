/*
 * Owns six audio sources, attaches them to its object on registering, and sends each kind of sound
 * to one of them. Music, the level's loop and the rubbing sound go through Load, which sets the
 * clip even when it may not play yet; the rest are one-shots, dropped while sound is off. Music
 * starts with the component, loading a level clears the loop, and completing one plays the win
 * sound.
 */
namespace Smudge.Sound;

/// <summary>Plays everything that the game sounds. Each sound looks at its toggle at the moment it would play.</summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    private const float StingVolume = 0.5f;

    public AudioSource musicSource { get; } = new() { Volume = 0.5f };
    public AudioSource winSource { get; } = new();
    public AudioSource soundSource { get; } = new();
    public AudioSource loopSource { get; } = new() { Volume = 0.6f };
    public AudioSource generalSource { get; } = new();
    public AudioSource eraseSource { get; } = new();

    public SettingsObject? musicObject { get; init; }
    public SettingsObject? soundObject { get; init; }

    public AudioClip? gameMusic { get; init; } = Assets.LoadSound("Sounds/music");
    public AudioClip? winnSound { get; init; } = Assets.LoadSound("Sounds/win");
    public AudioClip? uiClickGeneral { get; init; } = Assets.LoadSound("Sounds/click");
    public AudioClip? uiNegativeSound { get; init; } = Assets.LoadSound("Sounds/miss");
    public AudioClip? eraseSound { get; init; } = Assets.LoadSound("Sounds/rub");

    /// <summary>Whether a finger is down on a level that is being played.</summary>
    public bool canPlayEraserSound { get; set; }

    private bool IsSoundOn => soundObject is { state: true };

    /// <summary>
    /// The setting must already read true when a toggle calls this, or the clip is set without
    /// being played.
    /// </summary>
    public void PlayMusic() => Load(musicSource, gameMusic, loop: true, play: musicObject is { state: true });

    public void StopMusic() => musicSource.Pause();

    public void PlaySound(AudioClip? clip, float volume)
    {
        if (!IsSoundOn)
            return;
        // The volume is set on the shared source and stays there until the next PlaySound.
        soundSource.Volume = volume;
        soundSource.PlayOneShot(clip);
    }

    public void StopSound() => soundSource.Stop();

    /// <summary>Speaks a level's caption, where the current language has a recording of it.</summary>
    public void PlayVoice(string levelName)
    {
        string language = Localization.CurrentLanguage;
        if (Assets.LoadSound($"CTASounds/{language}/Level{levelName}_{language}") is { } voice)
            PlaySound(voice, 1);
        else
            Log.Info("");
    }

    /// <summary>Replaces the level's loop. It plays at its source's volume, whatever <paramref name="volume"/> is.</summary>
    public void PlayLoopSound(AudioClip? clip, float volume) => Load(loopSource, clip, loop: true, play: IsSoundOn);

    /// <summary>
    /// Starts whatever clip the source holds, including one set while sound was off. The toggle is
    /// not read here, so the caller must have done so.
    /// </summary>
    public void PlayLoop() => loopSource.Play();

    public void PauseLoop() => loopSource.Pause();

    /// <summary>
    /// Dropping the clip, and not just pausing it, keeps a later PlayLoop from bringing back the
    /// old loop.
    /// </summary>
    public void StopLoop() => loopSource.Clip = null;

    public void PlayGeneralClickSound() => PlayOnce(generalSource, uiClickGeneral);

    public void PlayNegativeSound() => PlayOnce(generalSource, uiNegativeSound);

    public void PlayWin() => PlaySting(winnSound);

    public void PlayLose() => PlaySting(uiNegativeSound);

    /// <summary>Decodes a level's rubbing loop ahead of time, so that it starts with the first stroke.</summary>
    public void PrepareEraseSound(AudioClip? clip)
    {
        // A level without a clip of its own has eraseSound decoded, and nothing happens when both
        // are missing.
        if ((clip ?? eraseSound) is { } loop)
            App.RunOnWorker(() => loop.Decode());
    }

    /// <summary>
    /// Finger and toggle are read once, at this call. A loop that has begun goes on until
    /// StopEraseSound clears it, even if canPlayEraserSound turns false.
    /// </summary>
    public void PlayEraseSound(AudioClip? clip, bool isLooping) =>
        Load(eraseSource, clip, isLooping, play: canPlayEraserSound && IsSoundOn);

    public void StopEraseSound() => eraseSource.Clip = null;

    public void LoadLevel() => StopLoop();

    public void LevelComplated() => PlayWin();

    protected override void OnRegistered()
    {
        foreach (var source in new[] { musicSource, winSource, soundSource, loopSource, generalSource, eraseSource })
            Owner.Add(source);
    }

    protected override void OnEnabled()
    {
        GameManager.loadLevel += LoadLevel;
        Level.OnLevelCompleted += LevelComplated;
    }

    protected override void OnDisabled()
    {
        // Both events are static, so a handler left behind would go on sounding for a disabled
        // manager.
        GameManager.loadLevel -= LoadLevel;
        Level.OnLevelCompleted -= LevelComplated;
    }

    protected override void OnStart() => PlayMusic();

    private static void Load(AudioSource source, AudioClip? clip, bool loop, bool play)
    {
        (source.Clip, source.Loop) = (clip, loop);
        // When play is false the clip still waits in its source: a loop set while sound is off is
        // heard once SoundButton calls PlayLoop.
        if (play)
            source.Play();
    }

    private void PlayOnce(AudioSource source, AudioClip? clip)
    {
        if (IsSoundOn)
            source.PlayOneShot(clip);
    }

    private void PlaySting(AudioClip? clip)
    {
        if (!IsSoundOn)
            return;
        // Cuts off the sting before it, so that a win and a loss do not overlap.
        winSource.Stop();
        winSource.Volume = StingVolume;
        winSource.PlayOneShot(clip);
    }
}
