using NVorbis;

namespace PellucorGames.Engine;

/// <summary>An Ogg Vorbis sound, decoded when it is first heard.</summary>
public sealed class AudioClip
{
    private readonly byte[] _encoded;
    private readonly Lazy<Waveform> _waveform;
    private readonly Lazy<double> _seconds;

    internal AudioClip(string name, byte[] encoded)
    {
        if (!encoded.AsSpan().StartsWith("OggS"u8))
            throw new InvalidDataException("The sound is not an Ogg file.");

        (Name, _encoded) = (name, encoded);
        _waveform = new(ReadWaveform);
        _seconds = new(ReadSeconds);
    }

    /// <summary>The file's name without its folder and ending.</summary>
    public string Name { get; }

    public double Seconds => _seconds.Value;

    /// <summary>The samples. The first call is slow, so make it on a worker.</summary>
    public Waveform Decode() => _waveform.Value;

    private double ReadSeconds()
    {
        using var reader = new VorbisReader(new MemoryStream(_encoded));
        return reader.TotalTime.TotalSeconds;
    }

    private Waveform ReadWaveform()
    {
        using var reader = new VorbisReader(new MemoryStream(_encoded));
        var samples = new short[reader.TotalSamples * reader.Channels];
        var block = new float[1024 * reader.Channels];
        int filled = 0;
        while (reader.ReadSamples(block, 0, block.Length) is > 0 and var count)
        {
            for (int i = 0; i < count && filled < samples.Length; i++)
                samples[filled++] = (short)(block[i] * short.MaxValue);
        }

        return new Waveform(samples, reader.Channels, reader.SampleRate);
    }
}
