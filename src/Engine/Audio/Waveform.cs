namespace PellucorGames.Engine;

/// <summary>Decoded sound: 16-bit samples with the channels interleaved.</summary>
public sealed record Waveform(short[] Samples, int Channels, int SampleRate)
{
    public int Frames => Samples.Length / Channels;
}
