using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>One pass through a video. It is read on a worker, and may be disposed meanwhile.</summary>
internal interface IVideoDecoder : IDisposable
{
    /// <summary>The next frame; null at the end.</summary>
    /// <exception cref="InvalidDataException">The video cannot be decoded.</exception>
    VideoFrame? Read();
}

/// <summary>An image, which its receiver owns, and how long it shows.</summary>
internal sealed record VideoFrame(SKImage Image, float Seconds);
