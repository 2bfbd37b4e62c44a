using NVorbis;

namespace PellucorGames.Engine;

/// <summary>An Ogg Vorbis sound, decoded when it is first heard. One that turns out to be damaged is silent.</summary>
public sealed class AudioClip
{
    private readonly string _assetPath;
    private readonly byte[] _encoded;
    private readonly Lazy<Waveform> _waveform;
    private readonly Lazy<double> _seconds;

    internal AudioClip(string assetPath, byte[] encoded)
    {
        if (!encoded.AsSpan().StartsWith("OggS"u8))
            throw new InvalidDataException("The sound is not an Ogg file.");

        (_assetPath, _encoded) = (assetPath, encoded);
        _waveform = new(() => Read(ReadWaveform, fallback: new Waveform([], Channels: 1, Mixer.SampleRate)));
        _seconds = new(() => Read(static reader => reader.TotalTime.TotalSeconds, fallback: 0));
    }

    /// <summary>The file's name without its folder and ending.</summary>
    public string Name => Path.GetFileName(_assetPath);

    public double Seconds => _seconds.Value;

    /// <summary>The samples. The first call is slow, so make it on a worker.</summary>
    public Waveform Decode() => _waveform.Value;

    private static Waveform ReadWaveform(VorbisReader reader)
    {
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

    private T Read<T>(Func<VorbisReader, T> read, T fallback)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(_encoded));
            return read(reader);
        }
        catch (Exception exception)
        {
            Log.Error($"content/{_assetPath}.ogg: The sound cannot be decoded: {exception.Message}");
            return fallback;
        }
    }
}
