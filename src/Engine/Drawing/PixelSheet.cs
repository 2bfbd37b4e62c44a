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
    internal bool IsOpaque(SKRectI region)
    {
        if (region.Left < 0 || region.Top < 0 || region.Right > Size.Width || region.Bottom > Size.Height || region.IsEmpty)
            return false;

        // In either order of the platform, alpha is the last byte of a pixel: the top one of a little-endian word. Of a
        // fixed width, the vectors are compiled ahead with the rest, where Vector<T> would be compiled at the first call.
        var alpha = Vector128.Create(0xFF000000);
        var pixels = MemoryMarshal.Cast<byte, uint>(Bytes);
        for (int y = region.Top; y < region.Bottom; y++)
        {
            var row = pixels.Slice((y * Size.Width) + region.Left, region.Width);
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

    public void Dispose()
    {
        Image.Dispose();
        Canvas.Dispose();
        _bitmap.Dispose();
    }
}
