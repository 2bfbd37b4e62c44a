using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>Throws bursts of confetti and pictures from the middle of its object. At rest it costs nothing.</summary>
public sealed class ParticleElement : Graphic
{
    private const int MostKept = 4;

    private static readonly SKPaint Ink = new() { IsAntialias = true };

    // An array rather than a list: a list of a value type of ours is compiled at the first burst, not ahead.
    private Particle[] _particles = [];
    private int _count;
    private SKRect _bounds;
    private readonly List<Kept> _kept = [];

    public List<ParticleSystem> Systems { get; init; } = [];

    protected internal override SKRect PaintBounds => _bounds;

    /// <summary>Fires every system, on top of what is still in the air.</summary>
    public void Play()
    {
        foreach (var system in Systems)
        {
            if (_count + system.Count > _particles.Length)
            {
                var more = new Particle[Math.Max(_count + system.Count, _particles.Length * 2)];
                Array.Copy(_particles, more, _count);
                _particles = more;
            }

            for (int i = 0; i < system.Count; i++)
                _particles[_count++] = Particle.ThrownBy(system);
        }
    }

    /// <summary>Gives the particles in the air their system's current material.</summary>
    public void Refresh()
    {
        for (int i = 0; i < _count; i++)
            _particles[i] = _particles[i] with { Material = _particles[i].System.Material };
    }

    protected internal override void OnLateFrame()
    {
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            if (!_particles[i].IsOver)
                _particles[kept++] = _particles[i];
        }

        Array.Clear(_particles, kept, _count - kept);
        (_count, _bounds) = (kept, SKRect.Empty);
        if (_count == 0)
            return;

        for (int i = 0; i < _count; i++)
            _bounds = _bounds.IsEmpty ? _particles[i].Bounds : SKRect.Union(_bounds, _particles[i].Bounds);
        _bounds.Offset(Owner.LocalRect.MidX, Owner.LocalRect.MidY);
        Invalidate();
    }

    protected internal override void OnDisabled()
    {
        Array.Clear(_particles, 0, _count);
        _count = 0;
        foreach (var kept in _kept)
            kept.Pixels.Dispose();
        _kept.Clear();
    }

    protected internal override void Paint(SKCanvas canvas, float opacity)
    {
        canvas.Translate(Owner.LocalRect.MidX, Owner.LocalRect.MidY);
        for (int i = 0; i < _count; i++)
        {
            ref readonly var particle = ref _particles[i];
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
    /// From the picture's pixels at the largest size its system throws, which every particle of it shares while it grows,
    /// turns and fades: replaying the vectors, through a layer of its own to fade them, cost several times as much.
    /// </summary>
    private void PaintPicture(SKCanvas canvas, Picture picture, in Particle particle, float opacity)
    {
        if (picture.IsDisposed)
            return;

        var largest = SKRect.Create(particle.System.Size.Max, particle.System.Size.Max).Fit(picture.Size);
        var pixels = picture.Rasterize(Blitter.PixelsFor(largest.Size), Color.White);
        float half = particle.CurrentSize / 2;
        Blitter.Draw(canvas, KeptFor(pixels), SKRect.Create(-half, -half, 2 * half, 2 * half).Fit(picture.Size), opacity);
    }

    /// <summary>
    /// A copy of a picture's pixels that can be smoothed from as it turns, kept for a few of them: systems that throw
    /// different sizes take turns.
    /// </summary>
    private PixelSheet KeptFor(SKImage image)
    {
        foreach (var kept in _kept)
        {
            if (kept.Image == image)
                return kept.Pixels;
        }

        if (_kept.Count == MostKept)
        {
            _kept[0].Pixels.Dispose();
            _kept.RemoveAt(0);
        }

        var pixels = new PixelSheet(new SKSizeI(image.Width, image.Height));
        pixels.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        _kept.Add(new Kept(image, pixels));
        return pixels;
    }

    // A class rather than a tuple: a list of a value type is compiled when the element is made, at the level's load.
    private sealed record Kept(SKImage Image, PixelSheet Pixels);

    private static void PaintConfetti(SKCanvas canvas, in Particle particle, float opacity)
    {
        // A scrap that tumbles shows its edge and its face in turn.
        float width = particle.CurrentSize;
        float height = width * (0.15f + (0.45f * MathF.Abs(MathF.Cos((particle.Age * 7) + particle.Spin))));
        Ink.Color = particle.Color.ToSkia(opacity);
        canvas.DrawRect(-width / 2, -height / 2, width, height, Ink);
    }
}
