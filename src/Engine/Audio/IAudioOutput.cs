namespace PellucorGames.Engine;

/// <summary>The host's loudspeaker.</summary>
public interface IAudioOutput
{
    IVoice Play(AudioClip clip, float volume, bool loop);
}

/// <summary>One playing of a clip.</summary>
public interface IVoice
{
    float Volume { get; set; }
    bool IsPaused { get; set; }
    bool IsFinished { get; }

    void Stop();
}
