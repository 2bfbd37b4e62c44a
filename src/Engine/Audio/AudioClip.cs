using NVorbis;

namespace PellucorGames.Engine;

/// <summary>An Ogg Vorbis sound, decoded while it plays.</summary>
public sealed class AudioClip
{
    private readonly byte[] _encoded;

    internal AudioClip(string name, byte[] encoded)
    {
        if (!encoded.AsSpan().StartsWith("OggS"u8))
            throw new InvalidDataException("The sound is not an Ogg file.");

        (Name, _encoded) = (name, encoded);
    }

    /// <summary>The file's name without its folder and ending.</summary>
    public string Name { get; }

    public double Seconds
    {
        get
        {
            if (field == 0)
            {
                using var reader = OpenReader();
                field = reader.TotalTime.TotalSeconds;
            }

            return field;
        }
    }

    public VorbisReader OpenReader() => new(new MemoryStream(_encoded, writable: false));
}
