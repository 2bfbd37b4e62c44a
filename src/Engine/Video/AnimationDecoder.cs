/*
 * Decodes one frame for each Read onto a single canvas and hands out a copy, so later frames can
 * build on the pixels already there. The codec opens at the first Read, which is therefore where
 * damaged data shows. Read and Dispose share a lock, so disposal waits for a frame in progress,
 * and later reads return null.
 */
using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>Decodes animated WebP and GIF.</summary>
internal sealed class AnimationDecoder(byte[] encoded) : IVideoDecoder
{
    private const long MostPixels = 4096 * 4096;

    /// <summary>For a frame that names no time of its own.</summary>
    private const int UsualMilliseconds = 100;

    private readonly Lock _lock = new();
    private SKCodec? _codec;
    private SKBitmap? _canvas;
    private int _index;
    /// <summary>
    /// The frame the canvas holds, if a later one may be drawn over it, or else -1.
    /// </summary>
    private int _reusable = -1;
    private bool _disposed;

    public static bool Reads(ReadOnlySpan<byte> encoded) =>
        encoded.StartsWith("GIF8"u8)
        || (encoded.Length > 12 && encoded.StartsWith("RIFF"u8) && encoded[8..].StartsWith("WEBP"u8));

    public VideoFrame? Read()
    {
        lock (_lock)
        {
            if (_disposed)
                return null;

            _codec ??= Open();
            if (_index >= Math.Max(_codec.FrameCount, 1))
                return null;

            _canvas ??= new SKBitmap(new SKImageInfo(_codec.Info.Width, _codec.Info.Height));
            bool isPatch = _codec.GetFrameInfo(_index, out var frame) && frame.RequiredFrame >= 0;
            // With -1 the codec decodes the frames this one depends on by itself.
            var options = new SKCodecOptions(_index, isPatch ? _reusable : -1);
            var result = _codec.GetPixels(_canvas.Info, _canvas.GetPixels(), options);
            if (result != SKCodecResult.Success)
                throw new InvalidDataException($"Frame {_index} is damaged ({result}).");

            // A frame that is to be undone after showing cannot serve as the base of the next.
            _reusable = frame.DisposalMethod == SKCodecAnimationDisposalMethod.RestorePrevious ? -1 : _index;
            _index++;
            var image = SKImage.FromPixelCopy(_canvas.Info, _canvas.GetPixels());
            // Times of 10 ms or less count as unset: 10 becomes 0.1 seconds, while 40 stays 0.04.
            return new(image, (frame.Duration > 10 ? frame.Duration : UsualMilliseconds) / 1000f);
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _disposed = true;
            _codec?.Dispose();
            _canvas?.Dispose();
        }
    }

    private SKCodec Open()
    {
        using var data = SKData.CreateCopy(encoded);
        var codec = SKCodec.Create(data);
        // Widened before multiplying, as 65536 by 65536 would wrap to 0 in an int and pass.
        if (codec is not null && (long)codec.Info.Width * codec.Info.Height <= MostPixels)
            return codec;

        codec?.Dispose();
        throw new InvalidDataException("The animation is damaged or too large.");
    }
}
