using System.Buffers.Binary;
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
        _seconds = new(() => LengthFromPages(encoded) ?? Read(static reader => reader.TotalTime.TotalSeconds, fallback: 0));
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

    // The pages' checksum: the polynomial 0x04C11DB7, most significant bit first, from zero, with no final inversion.
    private static readonly uint[] PageCrcTable = [.. Enumerable.Range(0, 256).Select(static n =>
    {
        uint crc = (uint)n << 24;
        for (int bit = 0; bit < 8; bit++)
            crc = (crc & 0x8000_0000) != 0 ? (crc << 1) ^ 0x04C1_1DB7 : crc << 1;
        return crc;
    })];

    /// <summary>
    /// The length that the last page's position gives at the rate of the first page's header, read without setting up a
    /// decoder and its code books; null when the pages are not those of one plain Vorbis stream, or one fails its
    /// checksum, which the decoder would pass over.
    /// </summary>
    private static double? LengthFromPages(ReadOnlySpan<byte> file)
    {
        const int HeaderBytes = 27;
        long granules = -1;
        int rate = 0;
        uint serial = 0;
        for (int at = 0; at < file.Length;)
        {
            if (file.Length - at < HeaderBytes || !file[at..].StartsWith("OggS"u8) || file[at + 4] != 0)
                return null;

            int segments = file[at + 26];
            int body = at + HeaderBytes + segments;
            if (body > file.Length)
                return null;

            int next = body;
            foreach (byte lacing in file.Slice(at + HeaderBytes, segments))
                next += lacing;

            uint pageSerial = BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 14)..]);
            if (at == 0)
            {
                // The identification header: type 1, "vorbis", version, channels, then the rate.
                if (next > file.Length || next - body < 16 || !file[body..].StartsWith("\u0001vorbis"u8))
                    return null;

                (serial, rate) = (pageSerial, BinaryPrimitives.ReadInt32LittleEndian(file[(body + 12)..]));
            }
            else if (pageSerial != serial || next > file.Length)
            {
                return null;
            }

            if (!HasItsChecksum(file[at..next]))
                return null;

            granules = BinaryPrimitives.ReadInt64LittleEndian(file[(at + 6)..]) is >= 0 and var position ? position : granules;
            at = next;
        }

        // A length beyond what a time span holds is left to the decoder.
        return rate > 0 && granules >= 0 && (double)granules / rate is var seconds && seconds < TimeSpan.MaxValue.TotalSeconds
            ? TimeSpan.FromSeconds(seconds).TotalSeconds
            : null;
    }

    private static bool HasItsChecksum(ReadOnlySpan<byte> page)
    {
        const int At = 22;
        uint crc = 0;
        for (int i = 0; i < page.Length; i++)
            crc = (crc << 8) ^ PageCrcTable[(byte)(crc >> 24) ^ (i is >= At and < At + 4 ? 0 : page[i])];
        return crc == BinaryPrimitives.ReadUInt32LittleEndian(page[At..]);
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
