namespace PellucorGames.Engine;

/// <summary>One burst of a <see cref="ParticleElement"/>. Lengths are canvas units, angles degrees clockwise from up.</summary>
public sealed class ParticleSystem
{
    /// <summary>What each particle shows; without a picture it is a scrap of confetti.</summary>
    public Picture? Material { get; set; }

    /// <summary>The colours of the confetti.</summary>
    public Color[] Colors { get; init; } =
        [.. new uint[] { 0xFF6B6B, 0xFFC93C, 0x5FD38D, 0x4DB5FF, 0xB18CFF, 0xFF9DB5 }.Select(Color.Hex)];

    public int Count { get; init; } = 60;

    /// <summary>Where the burst starts, from the middle of the element.</summary>
    public Vector2 Origin { get; init; }

    public float Direction { get; init; }

    /// <summary>How far a particle may stray to either side of <see cref="Direction"/>.</summary>
    public float Spread { get; init; } = 40;

    public (float Min, float Max) Speed { get; init; } = (900, 2200);
    public (float Min, float Max) Size { get; init; } = (20, 34);
    public (float Min, float Max) Seconds { get; init; } = (1.6f, 2.4f);

    /// <summary>The fastest turn either way, a second.</summary>
    public float Spin { get; init; } = 540;

    public float Gravity { get; init; } = 1300;

    /// <summary>How quickly the air takes the speed away; above 0.</summary>
    public float Drag { get; init; } = 2;

    /// <summary>A fountain of a few large, gently turning copies of a picture.</summary>
    public static ParticleSystem Of(Picture? material) =>
        new() { Material = material, Count = 12, Size = (100, 150), Speed = (1100, 2000), Spin = 50, Seconds = (1.3f, 1.8f) };
}
