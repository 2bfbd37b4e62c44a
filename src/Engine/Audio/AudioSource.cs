namespace PellucorGames.Engine;

/// <summary>Plays one clip that can loop and pause, and any number of one-shots over it.</summary>
public sealed class AudioSource : Component
{
    private readonly List<IVoice> _oneShots = [];
    private IVoice? _voice;

    /// <summary>What <see cref="Play"/> plays. Choosing another clip stops the old one.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field)
                StopClip();
            field = value;
        }
    }

    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            _voice?.Volume = value;
            foreach (var voice in _oneShots)
                voice.Volume = value;
        }
    } = 1;

    public bool IsPlaying => _voice is { IsPaused: false, IsFinished: false };

    /// <summary>Goes on from a pause, or else plays the clip from its start.</summary>
    public void Play()
    {
        if (_voice is { IsPaused: true, IsFinished: false })
        {
            _voice.IsPaused = false;
            return;
        }

        StopClip();
        if (Clip is not null)
            _voice = App.Host.Audio.Play(Clip, Volume, Loop);
    }

    public void PlayOneShot(AudioClip? clip)
    {
        _oneShots.RemoveAll(static voice => voice.IsFinished);
        if (clip is not null)
            _oneShots.Add(App.Host.Audio.Play(clip, Volume, loop: false));
    }

    public void Pause() => _voice?.IsPaused = true;

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop()
    {
        StopClip();
        foreach (var voice in _oneShots)
            voice.Stop();
        _oneShots.Clear();
    }

    protected internal override void OnDisabled() => Stop();

    private void StopClip()
    {
        _voice?.Stop();
        _voice = null;
    }
}
