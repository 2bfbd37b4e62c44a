namespace PellucorGames.Engine;

/// <summary>The host's random source. Main thread only.</summary>
public static class Chance
{
    /// <summary>A number from 0 up to 1.</summary>
    public static float Value => App.Host.Random.NextSingle();

    public static float Between(float min, float max) => min + (Value * (max - min));

    /// <summary>A position in a list of <paramref name="count"/> items.</summary>
    public static int Index(int count) => App.Host.Random.Next(count);

    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        App.Host.Random.NextBytes(bytes);
        return new Guid(bytes);
    }
}
