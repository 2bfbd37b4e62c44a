namespace Smudge.Sound;

/// <summary>A sound of a level: once, as its loop, or every <paramref name="intervalDelay"/> seconds.</summary>
/// <param name="volume">0 stands for 1.</param>
public sealed record SoundEffect(AudioClip? sfx, float volume, float delay, bool loop, bool interval, float intervalDelay);
