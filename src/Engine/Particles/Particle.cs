/*
 * Keeps the random choices made at the throw and works out position, size, turn and opacity from
 * the age at each read, so nothing is stepped per frame. ParticleElement throws particles through
 * ThrownBy, paints them and drops them once IsOver. Origin, Gravity and Drag are read from the
 * system each time, so changing them also moves particles in flight.
 */
using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>One particle as it was thrown. Everything else follows from its age, whatever the frame rate.</summary>
internal readonly record struct Particle(
    ParticleSystem System, Picture? Material, Color Color, Vector2 Velocity, float Size, float Spin, double Born, float Seconds)
{
    private const float GrowSeconds = 0.12f;
    private const float FadeSeconds = 0.35f;

    public float Age => (float)(Time.Now - Born);
    public bool IsOver => Age >= Seconds;
    /// <summary>
    /// Stays at 1 until the last 0.35 seconds; with 0.175 left it is 0.5.
    /// </summary>
    public float Opacity => Math.Clamp((Seconds - Age) / FadeSeconds, 0, 1);
    public float Rotation => Spin * Age;
    public float CurrentSize => Size * Ease.OutQuad.At(Age / GrowSeconds);

    /// <summary>From the middle of the element.</summary>
    public Vector2 Position
    {
        get
        {
            // Drag is a divisor below, so zero is raised to 0.01.
            float drag = Math.Max(System.Drag, 0.01f);
            var falling = new Vector2(0, System.Gravity / drag);
            // The velocity decays from the throw's towards the steady fall, gravity / drag: 400
            // and 2 give 200. At age 0 this is Origin.
            return System.Origin + (falling * Age) + ((Velocity - falling) * (1 - MathF.Exp(-drag * Age)) / drag);
        }
    }

    /// <summary>A box that holds the particle however it is turned.</summary>
    public SKRect Bounds => Matrix3x2.CreateTranslation(Position).Map(SKRect.Inflate(default, Size * 0.71f, Size * 0.71f));

    public static Particle ThrownBy(ParticleSystem system)
    {
        // Degrees clockwise from straight up, as y grows downwards: 0 gives (0, -1) and 90 gives
        // (1, 0).
        float angle = float.DegreesToRadians(system.Direction + Chance.Between(-system.Spread, system.Spread));
        return new(
            system,
            system.Material,
            system.Colors[Chance.Index(system.Colors.Length)],
            new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * Chance.Between(system.Speed.Min, system.Speed.Max),
            Chance.Between(system.Size.Min, system.Size.Max),
            Chance.Between(-system.Spin, system.Spin),
            Time.Now,
            Chance.Between(system.Seconds.Min, system.Seconds.Max));
    }
}
