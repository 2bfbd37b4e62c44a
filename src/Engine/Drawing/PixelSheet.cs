using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>Pixels that can be drawn into and drawn from in turn, without ever being copied.</summary>
public sealed class PixelSheet : IDisposable
{
    private readonly SKBitmap _bitmap;

    /// <summary>Transparent pixels in the platform's order.</summary>
    public PixelSheet(SKSizeI size)
        : this(new SKImageInfo(size.Width, size.Height))
    {
        Canvas.Clear();
    }

    /// <summary>
    /// Pixels of any colour type, such as a window's, that start as the memory was: for those painted over whole at once,
    /// and only drawn into and from, as their bytes need not be four a pixel in the platform's order.
    /// </summary>
    internal PixelSheet(SKImageInfo info)
    {
        _bitmap = new SKBitmap(info);
        Canvas = new SKCanvas(_bitmap);
        Image = SKImage.FromPixels(_bitmap.Info, _bitmap.GetPixels());
    }

    public SKCanvas Canvas { get; }

    /// <summary>A live view of the pixels.</summary>
    public SKImage Image { get; }

    public SKSizeI Size => _bitmap.Info.Size;

    /// <summary>Four bytes a pixel in the platform's order, row after row.</summary>
    public Span<byte> Bytes => _bitmap.GetPixelSpan();

    /// <summary>Whether every pixel of a region lies within the sheet and is wholly opaque.</summary>
    internal bool IsOpaque(SKRectI region) =>
        region.Left >= 0 && region.Top >= 0 && region.Right <= Size.Width && region.Bottom <= Size.Height && !region.IsEmpty
        && IsOpaque(MemoryMarshal.Cast<byte, uint>(Bytes), region);

    /// <summary>Whether every pixel of a region within the sheet, given as its words, is wholly opaque.</summary>
    private bool IsOpaque(ReadOnlySpan<uint> pixels, SKRectI region)
    {
        // In either order of the platform, alpha is the last byte of a pixel: the top one of a little-endian word. Of a
        // fixed width, the vectors are compiled ahead with the rest, where Vector<T> would be compiled at the first call.
        var alpha = Vector128.Create(0xFF000000);
        int width = Size.Width;
        for (int y = region.Top; y < region.Bottom; y++)
        {
            var row = pixels.Slice((y * width) + region.Left, region.Width);
            int x = 0;
            for (; x + Vector128<uint>.Count <= row.Length; x += Vector128<uint>.Count)
            {
                if ((Vector128.LoadUnsafe(ref MemoryMarshal.GetReference(row), (nuint)x) & alpha) != alpha)
                    return false;
            }

            for (; x < row.Length; x++)
            {
                if ((row[x] & 0xFF000000) != 0xFF000000)
                    return false;
            }
        }

        return true;
    }

    /// <summary>
    /// A wholly opaque rectangle round the middle, as large as a few cheap steps find; empty where the middle is not
    /// opaque. From the opaque runs through the middle, the edge with the largest share of pixels that are not opaque
    /// moves inwards, step by step, until every edge is opaque: a card's rounded corners cost each side a little, and a
    /// ribbon or a tab that stands out from one side costs that side alone.
    /// </summary>
    internal SKRectI OpaqueCore()
    {
        var size = Size;
        var (x, y) = (size.Width / 2, size.Height / 2);
        var pixels = MemoryMarshal.Cast<byte, uint>(Bytes);
        if (size.Width < 2 || size.Height < 2 || NotOpaque(pixels, SKRectI.Create(x, y, 1, 1)) > 0)
            return SKRectI.Empty;

        var core = SKRectI.Create(x, y, 1, 1);
        while (core.Left > 0 && NotOpaque(pixels, SKRectI.Create(core.Left - 1, y, 1, 1)) == 0)
            core.Left--;
        while (core.Right < size.Width && NotOpaque(pixels, SKRectI.Create(core.Right, y, 1, 1)) == 0)
            core.Right++;
        while (core.Top > 0 && NotOpaque(pixels, SKRectI.Create(x, core.Top - 1, 1, 1)) == 0)
            core.Top--;
        while (core.Bottom < size.Height && NotOpaque(pixels, SKRectI.Create(x, core.Bottom, 1, 1)) == 0)
            core.Bottom++;

        // The middle row and column are opaque within the runs, so an edge that comes to them is opaque and stays.
        int step = Math.Max(1, Math.Min(size.Width, size.Height) / 64);
        while (true)
        {
            float top = (float)NotOpaque(pixels, core with { Bottom = core.Top + 1 }) / core.Width;
            float bottom = (float)NotOpaque(pixels, core with { Top = core.Bottom - 1 }) / core.Width;
            float left = (float)NotOpaque(pixels, core with { Right = core.Left + 1 }) / core.Height;
            float right = (float)NotOpaque(pixels, core with { Left = core.Right - 1 }) / core.Height;
            float worst = Math.Max(Math.Max(top, bottom), Math.Max(left, right));
            if (worst == 0)
                break;

            if (worst == top)
                core.Top = Math.Min(core.Top + step, y);
            else if (worst == bottom)
                core.Bottom = Math.Max(core.Bottom - step, y + 1);
            else if (worst == left)
                core.Left = Math.Min(core.Left + step, x);
            else
                core.Right = Math.Max(core.Right - step, x + 1);
        }

        // The edges are opaque; a hole within is not looked for edge by edge.
        return IsOpaque(pixels, core) ? core : SKRectI.Empty;
    }

    /// <summary>How many pixels of a region within the sheet, given as its words, are not wholly opaque.</summary>
    private int NotOpaque(ReadOnlySpan<uint> pixels, SKRectI region)
    {
        int width = Size.Width, clear = 0;
        for (int y = region.Top; y < region.Bottom; y++)
        {
            foreach (uint pixel in pixels.Slice((y * width) + region.Left, region.Width))
                clear += pixel < 0xFF000000 ? 1 : 0;
        }

        return clear;
    }

    /// <summary>Takes over a region of an equally large sheet, multiplied by a colour: far faster than a colour filter.</summary>
    public void CopyTinted(PixelSheet source, SKRectI region, SKColor tint)
    {
        var (first, third) = _bitmap.ColorType == SKColorType.Bgra8888 ? (tint.Blue, tint.Red) : (tint.Red, tint.Blue);
        ReadOnlySpan<ushort> channels = [(ushort)(first + 1), (ushort)(tint.Green + 1), (ushort)(third + 1), 256];
        var factors = Vector.AsVectorUInt16(new Vector<ulong>(MemoryMarshal.Cast<ushort, ulong>(channels)[0]));
        int width = Size.Width;
        Span<byte> from = source.Bytes, to = Bytes;
        for (int y = region.Top; y < region.Bottom; y++)
        {
            int i = ((y * width) + region.Left) * 4;
            int end = i + (region.Width * 4);
            for (; i + Vector<byte>.Count <= end; i += Vector<byte>.Count)
            {
                Vector.Widen(new Vector<byte>(from[i..]), out var low, out var high);
                Vector.Narrow((low * factors) >> 8, (high * factors) >> 8).CopyTo(to[i..]);
            }

            for (; i < end; i++)
                to[i] = (byte)((from[i] * channels[i & 3]) >> 8);
        }
    }

    /// <summary>
    /// Takes over a region, each pixel smoothed from the four of <paramref name="source"/> round the point that
    /// <paramref name="toSource"/> leads it to, and transparent beyond them: several times faster than the drawing
    /// library's own resampling of a turned image.
    /// </summary>
    public void CopyTurned(PixelSheet source, SKRectI region, in Matrix3x2 toSource)
    {
        const float One = 1 << 16;
        if (!SKRectI.Create(Size).Contains(region))
            throw new ArgumentOutOfRangeException(nameof(region));

        // A region with no pixels may stand at the right edge, where even its first lies beyond the sheet: an intersection
        // of two rectangles that only touch is one.
        if (region.Width <= 0 || region.Height <= 0)
            return;

        int width = Size.Width;
        var (sourceWidth, sourceHeight) = (source.Size.Width, source.Size.Height);
        var from = MemoryMarshal.Cast<byte, uint>(source.Bytes);
        var to = MemoryMarshal.Cast<byte, uint>(Bytes);

        // Places in the source, in 65536ths of a pixel, from the middle of each pixel's four.
        var (stepU, stepV) = ((int)MathF.Round(toSource.M11 * One), (int)MathF.Round(toSource.M12 * One));
        var steps = (Vector128.Create(0, (ulong)stepU), Vector128.Create(0, (ulong)stepV));
        ref uint origin = ref MemoryMarshal.GetReference(from);
        for (int y = region.Top; y < region.Bottom; y++)
        {
            // Each row steps on from its first column, wherever the region starts: a pixel comes out the same in every
            // region that holds it, so that two that meet show no seam.
            var start = Vector2.Transform(new Vector2(0.5f, y + 0.5f), toSource) - new Vector2(0.5f);
            long firstU = (long)MathF.Round(start.X * One) + ((long)stepU * region.Left);
            long firstV = (long)MathF.Round(start.Y * One) + ((long)stepV * region.Left);
            var row = to.Slice((y * width) + region.Left, region.Width);

            // The pixels that touch the source come in one run along the row, and those whose four all lie within it in
            // another inside the first: these are smoothed several at a time, the rest of the first one by one, and
            // those beyond it are transparent. The runs are found in 64 bits, so that far columns, whose places would
            // overflow 32, are transparent too; within the first run, places fit. The vectors are of 128 bits, compiled
            // ahead with the rest: wider ones would be compiled at the first call, in a frame of the turn, and run
            // slowly for the frames after it.
            var near = Both(Within(firstU + 65536L, stepU, sourceWidth + 1, row.Length), Within(firstV + 65536L, stepV, sourceHeight + 1, row.Length));
            var inside = (First: 0, End: 0);
            if (Vector128.IsHardwareAccelerated)
            {
                inside = Both(Within(firstU, stepU, sourceWidth - 1, row.Length), Within(firstV, stepV, sourceHeight - 1, row.Length));
                inside.First = Math.Max(inside.First, near.First);
                inside.End = Math.Max(inside.End, inside.First);
            }

            row[..near.First].Clear();
            row[near.End..].Clear();
            int x = near.First;
            var (u, v) = ((int)(firstU + ((long)x * stepU)), (int)(firstV + ((long)x * stepV)));
            for (; x < inside.First; x++, u += stepU, v += stepV)
                row[x] = Smoothed(from, sourceWidth, sourceHeight, u, v);

            for (; x + 4 <= inside.End; x += 4, u += 4 * stepU, v += 4 * stepV)
            {
                var left = SmoothTwo(ref origin, sourceWidth, u, v, stepU, stepV, steps);
                var right = SmoothTwo(ref origin, sourceWidth, u + (2 * stepU), v + (2 * stepV), stepU, stepV, steps);
                Vector128.Narrow(left, right).StoreUnsafe(ref MemoryMarshal.GetReference(row), (nuint)x);
            }

            for (; x < near.End; x++, u += stepU, v += stepV)
                row[x] = Smoothed(from, sourceWidth, sourceHeight, u, v);
        }

        static (int First, int End) Both((int First, int End) one, (int First, int End) other)
        {
            var (first, end) = (Math.Max(one.First, other.First), Math.Min(one.End, other.End));
            return first < end ? (first, end) : (0, 0);
        }
    }

    /// <summary>
    /// The steps, from <c>First</c> to before <c>End</c> and at most <paramref name="count"/>, at which
    /// <paramref name="start"/> plus so many <paramref name="step"/>s, in 65536ths, lies in the first
    /// <paramref name="pixels"/> whole pixels.
    /// </summary>
    private static (int First, int End) Within(long start, long step, int pixels, int count)
    {
        long last = ((long)pixels << 16) - 1;
        if (step == 0)
            return start >= 0 && start <= last ? (0, count) : (0, 0);

        // Walking backwards along the row is walking forwards along the mirrored one.
        var (low, high) = step > 0 ? (-start, last - start) : (start - last, start);
        step = Math.Abs(step);
        long first = Math.Max(0, CeilingOf(low, step)), end = Math.Min(count, FloorOf(high, step) + 1);
        return first < end ? ((int)first, (int)end) : (0, 0);

        static long FloorOf(long over, long under) => over >= 0 ? over / under : -((under - 1 - over) / under);
        static long CeilingOf(long over, long under) => -FloorOf(-over, under);
    }

    /// <summary>One pixel as <see cref="SmoothTwo"/> smooths them, any of its four beyond the source being transparent.</summary>
    private static uint Smoothed(ReadOnlySpan<uint> from, int sourceWidth, int sourceHeight, int u, int v)
    {
        var (left, top) = (u >> 16, v >> 16);
        ulong upper, lower;
        if ((uint)left < (uint)(sourceWidth - 1) && (uint)top < (uint)(sourceHeight - 1))
        {
            // Each pair side by side is read at once, within the source as the test above proves.
            ref byte corner = ref Unsafe.As<uint, byte>(ref Unsafe.Add(ref MemoryMarshal.GetReference(from), (top * sourceWidth) + left));
            (upper, lower) = (Unsafe.ReadUnaligned<ulong>(ref corner), Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref corner, sourceWidth * 4)));
        }
        else if (left >= -1 && top >= -1 && left < sourceWidth && top < sourceHeight)
        {
            upper = At(from, left, top) | ((ulong)At(from, left + 1, top) << 32);
            lower = At(from, left, top + 1) | ((ulong)At(from, left + 1, top + 1) << 32);
        }
        else
        {
            return 0;
        }

        return (upper | lower) == 0 ? 0 : Mix(upper, lower, (ushort)((u >> 8) & 0xFF), (ushort)((v >> 8) & 0xFF));

        // Beyond the edge, transparent.
        uint At(ReadOnlySpan<uint> pixels, int column, int line) =>
            (uint)column < (uint)sourceWidth && (uint)line < (uint)sourceHeight ? pixels[(line * sourceWidth) + column] : 0;
    }

    /// <summary>
    /// Two pixels side by side, the four of each within the source, in the very arithmetic of <see cref="Mix"/>: each in
    /// 64 bits of a vector, the even and the odd channels apart in sixteen bits, and the pixel in the low half at the end.
    /// <paramref name="steps"/> holds none and one step along the row, across and down.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ulong> SmoothTwo(ref uint origin, int sourceWidth, int u, int v, int stepU, int stepV, in (Vector128<ulong> Across, Vector128<ulong> Down) steps)
    {
        ref byte first = ref Corner(ref origin, sourceWidth, u, v), second = ref Corner(ref origin, sourceWidth, u + stepU, v + stepV);
        var upper = Vector128.Create(Pair(ref first), Pair(ref second));
        var lower = Vector128.Create(Pair(ref Unsafe.Add(ref first, sourceWidth * 4)), Pair(ref Unsafe.Add(ref second, sourceWidth * 4)));
        if ((upper | lower) == Vector128<ulong>.Zero)
            return Vector128<ulong>.Zero;

        // Where each pixel's four are alike, as inside a plain fill, smoothing gives that pixel back unchanged.
        if (upper == lower && upper == Vector128.Shuffle(upper.AsUInt32(), Vector128.Create(1u, 0, 3, 2)).AsUInt64())
            return upper & Vector128.Create(0xFFFF_FFFFUL);

        // Within the source the places are never negative, so they shift as unsigned lanes. Down goes to all four
        // sixteen bits of a pixel; across, as the left pair's share and then the right's.
        var downs = ((Vector128.Create((ulong)(uint)v) + steps.Down) >> 8) & Vector128.Create(0xFFUL);
        var acrosses = ((Vector128.Create((ulong)(uint)u) + steps.Across) >> 8) & Vector128.Create(0xFFUL);
        var down = Vector128.Shuffle(downs.AsUInt16(), Vector128.Create((ushort)0, 0, 0, 0, 4, 4, 4, 4));
        var shares = (acrosses | ((Vector128.Create(256UL) - acrosses) << 16)).AsUInt16();
        var across = Vector128.Shuffle(shares, Vector128.Create((ushort)1, 1, 0, 0, 5, 5, 4, 4));
        var even = Channels(upper.AsUInt16() & Vector128.Create((ushort)0xFF), lower.AsUInt16() & Vector128.Create((ushort)0xFF), down, across);
        var odd = Channels(upper.AsUInt16() >> 8, lower.AsUInt16() >> 8, down, across);
        return (even | (odd << 8)).AsUInt64();

        static ref byte Corner(ref uint origin, int sourceWidth, int u, int v) =>
            ref Unsafe.As<uint, byte>(ref Unsafe.Add(ref origin, ((v >> 16) * sourceWidth) + (u >> 16)));

        static ulong Pair(ref byte left) => Unsafe.ReadUnaligned<ulong>(ref left);
    }

    /// <summary>Half the channels of two pixels, each from its pairs above and below, weighed down and then across.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Channels(Vector128<ushort> above, Vector128<ushort> below, Vector128<ushort> down, Vector128<ushort> across)
    {
        var half = Vector128.Create((ushort)128);
        var pair = ((above * (Vector128.Create((ushort)256) - down)) + (below * down) + half) >> 8;
        var weighed = pair * across;
        return (weighed + (weighed.AsUInt64() >> 32).AsUInt16() + half) >> 8;
    }

    /// <summary>
    /// Plays <paramref name="recording"/>, which it then disposes, into new pixels of <paramref name="size"/> on a worker,
    /// and hands them to <paramref name="landed"/> on the main thread: it keeps them, or says false to have them disposed.
    /// Without a recording the pixels stay transparent: memory never touched before is then filled on the worker.
    /// </summary>
    internal static void DrawOnWorker(SKPicture? recording, SKSizeI size, Func<PixelSheet, bool> landed) => App.RunOnWorker(() =>
    {
        var sheet = new PixelSheet(size);
        using (recording)
            recording?.Playback(sheet.Canvas);

        App.Post(() =>
        {
            if (!landed(sheet))
                sheet.Dispose();
        });
    });

    public void Dispose()
    {
        Image.Dispose();
        Canvas.Dispose();
        _bitmap.Dispose();
    }

    /// <summary>
    /// Four pixels, two side by side above two, weighed by 256ths across and down: each channel in sixteen bits, the
    /// upper pair and the lower pair mixed at once.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Mix(ulong upper, ulong lower, ushort across, ushort down)
    {
        const ushort Whole = 256, Half = 128;
        var above = Vector128.WidenLower(Vector128.CreateScalarUnsafe(upper).AsByte());
        var below = Vector128.WidenLower(Vector128.CreateScalarUnsafe(lower).AsByte());
        var pair = ((above * (ushort)(Whole - down)) + (below * down) + Vector128.Create(Half)) >> 8;
        var weighed = pair * Vector128.Create((ulong)(Whole - across) * 0x0001_0001_0001_0001, across * 0x0001_0001_0001_0001UL).AsUInt16();
        var mixed = (weighed + Vector128.Shuffle(weighed.AsUInt64(), Vector128.Create(1UL)).AsUInt16() + Vector128.Create(Half)) >> 8;
        return Vector128.Narrow(mixed, mixed).AsUInt32().ToScalar();
    }
}
