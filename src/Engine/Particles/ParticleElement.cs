using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>Throws bursts of confetti and pictures from the middle of its object. At rest it costs nothing.</summary>
public sealed class ParticleElement : Graphic
{
    private static readonly SKPaint Ink = new() { IsAntialias = true };

    private readonly List<Particle> _particles = [];
    private SKRect _bounds;

    public List<ParticleSystem> Systems { get; init; } = [];

    protected internal override SKRect PaintBounds => _bounds;

    /// <summary>Fires every system, on top of what is still in the air.</summary>
    public void Play()
    {
        foreach (var system in Systems)
        {
            for (int i = 0; i < system.Count; i++)
                _particles.Add(Particle.ThrownBy(system));
        }
    }

    /// <summary>Gives the particles in the air their system's current material.</summary>
    public void Refresh()
    {
        for (int i = 0; i < _particles.Count; i++)
            _particles[i] = _particles[i] with { Material = _particles[i].System.Material };
    }

    protected internal override void OnLateFrame()
    {
        _particles.RemoveAll(static particle => particle.IsOver);
        _bounds = SKRect.Empty;
        if (_particles.Count == 0)
            return;

        foreach (var particle in _particles)
            _bounds = _bounds.IsEmpty ? particle.Bounds : SKRect.Union(_bounds, particle.Bounds);
        _bounds.Offset(Owner.LocalRect.MidX, Owner.LocalRect.MidY);
        Invalidate();
    }

    protected internal override void OnDisabled() => _particles.Clear();

    protected internal override void Paint(SKCanvas canvas, float opacity)
    {
        canvas.Translate(Owner.LocalRect.MidX, Owner.LocalRect.MidY);
        foreach (var particle in _particles)
        {
            if (canvas.QuickReject(particle.Bounds))
                continue;

            int saved = canvas.Save();
            canvas.Translate(particle.Position.X, particle.Position.Y);
            canvas.RotateDegrees(particle.Rotation);
            if (particle.Material is { } picture)
                PaintPicture(canvas, picture, particle, particle.Opacity * Alpha * opacity);
            else
                PaintConfetti(canvas, particle, particle.Opacity * Alpha * opacity);
            canvas.RestoreToCount(saved);
        }
    }

    /// <summary>
    /// From the picture's pixels at the largest size its system throws, which every particle of it shares while it grows
    /// and fades: replaying the vectors, through a layer of its own to fade them, cost several times as much.
    /// </summary>
    private static void PaintPicture(SKCanvas canvas, Picture picture, in Particle particle, float opacity)
    {
        if (picture.IsDisposed)
            return;

        var largest = SKRect.Create(particle.System.Size.Max, particle.System.Size.Max).Fit(picture.Size);
        var pixels = picture.Rasterize(Blitter.PixelsFor(largest.Size), Color.White);
        float half = particle.CurrentSize / 2;
        Blitter.Draw(canvas, pixels, SKRect.Create(-half, -half, 2 * half, 2 * half).Fit(picture.Size), opacity);
    }

    private static void PaintConfetti(SKCanvas canvas, in Particle particle, float opacity)
    {
        // A scrap that tumbles shows its edge and its face in turn.
        float width = particle.CurrentSize;
        float height = width * (0.15f + (0.45f * MathF.Abs(MathF.Cos((particle.Age * 7) + particle.Spin))));
        Ink.Color = particle.Color.ToSkia(opacity);
        canvas.DrawRect(-width / 2, -height / 2, width, height, Ink);
    }
}
