namespace PellucorGames.Engine.Headless;

/// <summary>The record of one sound that the headless host was asked to play.</summary>
public sealed class PlayedSound(AudioClip clip, bool loop) : IVoice
{
    private readonly double _startedAt = Time.RealNow;

    public string Name => clip.Name;
    public bool Loop => loop;
    public float Volume { get; set; }
    public bool IsPaused { get; set; }
    public bool WasStopped { get; private set; }
    public bool IsFinished => WasStopped || (!loop && !IsPaused && Time.RealNow - _startedAt >= clip.Seconds);

    public void Stop() => WasStopped = true;

    public override string ToString() => Name;
}
