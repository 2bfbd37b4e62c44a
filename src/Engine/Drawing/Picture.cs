using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>Vector art or a decoded image, which keeps its pixels for the sizes it has lately been drawn at.</summary>
public sealed class Picture : IDisposable
{
    private const int MostRasters = 4;
    private const long MostPixels = 8192L * 4096;
    private const int ReachCells = 128;

    private readonly List<(SKSizeI Size, SKColor Tint, SKImage Image)> _rasters = [];
    private readonly List<Ahead> _ahead = [];
    private readonly Action<SKCanvas> _draw;
    private readonly IDisposable? _source;
    private readonly bool _drawsOnAnyThread;
    private readonly Lock _drawingLock = new();
    private int _drawing;
    private float? _reach;
    private bool _isMeasuring;

    /// <summary>A picture that <paramref name="draw"/> paints within <paramref name="size"/>.</summary>
    /// <param name="drawsOnAnyThread">Whether <paramref name="draw"/> may run on a worker, beside the main thread: it
    /// shares nothing that changes, as a recording played back does. Only such a picture is drawn ahead.</param>
    public Picture(Vector2 size, Action<SKCanvas> draw, IDisposable? source = null, bool drawsOnAnyThread = false) =>
        (Size, _draw, _source, _drawsOnAnyThread) = (size, draw, source, drawsOnAnyThread);

    /// <summary>The picture's own size, in canvas units.</summary>
    public Vector2 Size { get; }

    public float AspectRatio => Size.X / Size.Y;

    /// <summary>The asset path of a packaged picture, which is shared and must not be disposed; otherwise null.</summary>
    public string? AssetPath { get; internal set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Counts the changes of a picture that moves, such as a video's.</summary>
    public int Revision { get; private set; }

    /// <summary>
    /// The images, created and not yet destroyed, that show the picture. When the last goes its kept pixels go too: a
    /// shared picture outlives the screen that showed it, such as the splash, and would otherwise keep them for the rest
    /// of the run.
    /// </summary>
    internal int Images { get; set; }

    public static Picture FromSvg(string markup) => FromDrawing(SvgReader.Read(markup));

    /// <summary>Decodes a PNG, JPEG, WebP or GIF; null when the bytes are none of these, cut short or absurdly large.</summary>
    public static Picture? Decode(byte[] encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
            return null;

        using var bitmap = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;

        bitmap.SetImmutable();
        var image = SKImage.FromBitmap(bitmap);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        return new(new(image.Width, image.Height), canvas => canvas.DrawImage(image, 0, 0, sampling), image, drawsOnAnyThread: true);
    }

    private static Picture FromDrawing(SKPicture drawing) =>
        new(new(drawing.CullRect.Width, drawing.CullRect.Height), canvas => canvas.DrawPicture(drawing), drawing, drawsOnAnyThread: true);

    /// <summary>
    /// How far from its middle the picture paints anything, in its own units, a little beyond: for a round picture, well
    /// within the corners of its rectangle.
    /// </summary>
    public float Reach
    {
        get
        {
            if (_reach is null && !IsDisposed)
                _reach = MeasureReach();

            return _reach ?? Size.Length() / 2;
        }
    }

    /// <summary>
    /// Starts measuring <see cref="Reach"/> on a worker, for a picture that is to turn: measured in its first turned frame,
    /// it would stop that frame. Does nothing for a picture whose drawing is not safe on a worker, or whose reach is known
    /// or being measured. Main thread.
    /// </summary>
    public void MeasureReachAhead()
    {
        if (!_drawsOnAnyThread || IsDisposed || _reach is not null || _isMeasuring)
            return;

        _isMeasuring = true;
        int revision = Revision;
        OnWorker(() =>
        {
            float reach = MeasureReach();
            App.Post(() =>
            {
                _isMeasuring = false;
                if (Revision == revision)
                    _reach ??= reach;
            });
        });
    }

    /// <summary>Draws into a local rectangle, multiplied by <paramref name="tint"/>.</summary>
    public void Draw(SKCanvas canvas, SKRect dest, Color tint, float opacity = 1)
    {
        if (!IsDisposed)
            Blitter.Draw(canvas, Rasterize(Blitter.PixelsFor(dest.Size), tint), dest, tint.A * opacity);
    }

    /// <summary>Draws at the picture's own size without kept pixels: the cheaper way for small art that turns.</summary>
    public void Replay(SKCanvas canvas)
    {
        if (!IsDisposed)
            _draw(canvas);
    }

    /// <summary>The picture's pixels at a size. They stay the picture's own: use them at once, or copy them.</summary>
    public SKImage Rasterize(SKSizeI size, Color tint)
    {
        var rgb = tint.ToSkia().WithAlpha(255);
        foreach (var raster in _rasters)
        {
            if (raster.Size == size && raster.Tint == rgb)
                return raster.Image;
        }

        if (_rasters.Count == MostRasters)
        {
            _rasters[0].Image.Dispose();
            _rasters.RemoveAt(0);
        }

        _rasters.Add((size, rgb, TakeAhead(size, rgb) ?? Render(size, rgb)));
        return _rasters[^1].Image;
    }

    /// <summary>
    /// Starts making the pixels for a size on a worker, for a draw to come, which then only copies them: a large picture
    /// in the first frame, which would otherwise stop the frame to draw it. For a picture whose drawing is not safe on a
    /// worker (only art read from a file is, as it plays a recording back), and for a size already kept or started, this
    /// does nothing. Main thread.
    /// </summary>
    public void RasterizeAhead(SKSizeI size, Color tint)
    {
        var rgb = tint.ToSkia().WithAlpha(255);
        if (!_drawsOnAnyThread || IsDisposed || size.Width <= 0 || size.Height <= 0
            || _rasters.Exists(raster => raster.Size == size && raster.Tint == rgb)
            || _ahead.Exists(ahead => ahead.Size == size && ahead.Tint == rgb))
            return;

        var ahead = new Ahead(size, rgb);
        _ahead.Add(ahead);
        OnWorker(() => ahead.Land(Render(size, rgb)));
    }

    /// <summary>Frees the cached pixels; the next draw makes them again.</summary>
    public void ReleasePixels()
    {
        foreach (var raster in _rasters)
            raster.Image.Dispose();
        _rasters.Clear();
        foreach (var ahead in _ahead)
            ahead.Take()?.Dispose();
        _ahead.Clear();
    }

    public void Dispose()
    {
        ReleasePixels();
        lock (_drawingLock)
        {
            IsDisposed = true;
            if (_drawing == 0)
                _source?.Dispose();
        }
    }

    internal void Revise()
    {
        (Revision, _reach) = (Revision + 1, null);
        ReleasePixels();
    }

    /// <summary>
    /// The pixels made ahead for a size, when they are done. Pixels still being made are let go: drawing them here costs
    /// no more than waiting for them.
    /// </summary>
    private SKImage? TakeAhead(SKSizeI size, SKColor tint)
    {
        int index = _ahead.FindIndex(ahead => ahead.Size == size && ahead.Tint == tint);
        if (index < 0)
            return null;

        var ahead = _ahead[index];
        _ahead.RemoveAt(index);
        return ahead.Take();
    }

    /// <summary>Draws on a worker, holding on to the art until it is done.</summary>
    private void OnWorker(Action draw)
    {
        lock (_drawingLock)
            _drawing++;
        App.RunOnWorker(() =>
        {
            try
            {
                draw();
            }
            finally
            {
                lock (_drawingLock)
                {
                    // The art goes only once no worker draws it any longer.
                    if (--_drawing == 0 && IsDisposed)
                        _source?.Dispose();
                }
            }
        });
    }

    private float MeasureReach()
    {
        float cellSize = Math.Max(Size.X, Size.Y) / ReachCells;
        return AlphaGrid.Reach(SKRect.Create(Size.X, Size.Y), cellSize, _draw, Size / 2) + cellSize;
    }

    private SKImage Render(SKSizeI size, SKColor tint) => Blitter.Render(size, canvas =>
    {
        canvas.Scale(size.Width / Size.X, size.Height / Size.Y);
        _draw(canvas);
        if (tint != SKColors.White)
            canvas.DrawColor(tint, SKBlendMode.Modulate);
    });

    /// <summary>Pixels that a worker makes for a size. Whichever comes second, the pixels or their taking, settles them.</summary>
    private sealed class Ahead(SKSizeI size, SKColor tint)
    {
        private readonly Lock _lock = new();
        private SKImage? _image;
        private bool _isTaken;

        public SKSizeI Size => size;

        public SKColor Tint => tint;

        /// <summary>The pixels if they are done, and null if not; either way they are no longer kept here.</summary>
        public SKImage? Take()
        {
            lock (_lock)
            {
                var image = _image;
                (_image, _isTaken) = (null, true);
                return image;
            }
        }

        /// <summary>On the worker: keeps the pixels, or frees them when nobody waits for them any more.</summary>
        public void Land(SKImage image)
        {
            lock (_lock)
            {
                if (_isTaken)
                    image.Dispose();
                else
                    _image = image;
            }
        }
    }
}
