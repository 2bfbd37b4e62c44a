using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>A recorded drawing that knows the tight box round what it paints.</summary>
public sealed class VectorArt : IDisposable
{
    /// <summary>Stands for "no limit": art may lie well outside its picture, waiting to be moved in.</summary>
    private static readonly SKRect Everywhere = new(-3000, -3000, 4000, 4000);

    private const float MeasuringCell = 2;

    private readonly SKPicture _recording;
    private readonly AlphaGrid _grid;

    /// <summary>Records what <paramref name="draw"/> paints inside <paramref name="limit"/>.</summary>
    public VectorArt(Action<SKCanvas> draw, SKRect? limit = null)
    {
        // With a tree of bounds the recording knows roughly where it paints, and a clipped replay skips the rest.
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(limit ?? Everywhere, useRTree: true));
        _recording = recorder.EndRecording();

        var rough = SKRectI.Ceiling(_recording.CullRect, outwards: true);
        _grid = new AlphaGrid(rough, MeasuringCell, _recording.Playback);
        Bounds = _grid.DrawnBounds();
        Operations = _recording.ApproximateOperationCount;
        IsOpaque = !_grid.Cells.AsSpan().ContainsAnyExcept(byte.MaxValue);
    }

    /// <summary>Where the art lies, in the coordinates that it was drawn in.</summary>
    public SKRect Bounds { get; }

    /// <summary>How many drawing operations the recording holds: roughly what a replay of it costs.</summary>
    public int Operations { get; }

    /// <summary>Whether it covers all of <see cref="Bounds"/>.</summary>
    public bool IsOpaque { get; }

    /// <summary>Whether the art covers every point of a rectangle, measured from the top left corner of <see cref="Bounds"/>.</summary>
    public bool Covers(SKRect rect) => _grid.IsSolid(FromCorner(rect));

    /// <summary>Whether the art leaves every point of a rectangle bare, measured as in <see cref="Covers"/>.</summary>
    public bool Misses(SKRect rect) => _grid.IsEmpty(FromCorner(rect));

    public static VectorArt FromSvg(string markup, SKRect? limit = null)
    {
        using var drawing = SvgReader.Read(markup);
        return new(drawing.Playback, limit);
    }

    /// <summary>Draws with the top left corner of <see cref="Bounds"/> at the origin.</summary>
    public void Draw(SKCanvas canvas)
    {
        canvas.Save();
        canvas.Translate(-Bounds.Left, -Bounds.Top);
        _recording.Playback(canvas);
        canvas.Restore();
    }

    public void Dispose() => _recording.Dispose();

    private SKRect FromCorner(SKRect rect) => SKRect.Create(rect.Left + Bounds.Left, rect.Top + Bounds.Top, rect.Width, rect.Height);
}
