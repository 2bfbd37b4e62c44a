/*
 * Runs one ffmpeg process for each decoder, started by the first Read. A background thread feeds
 * it the encoded bytes while Read takes frames from its output, each a text header followed by raw
 * RGBA pixels. The lock covers starting and closing but not the reading, so Dispose can interrupt
 * a Read that is waiting. The pixel buffer is reused without a lock, so only one Read may run at a
 * time.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace PellucorGames.Engine;

/// <summary>
/// Decodes through ffmpeg. The video goes in through a pipe and no other protocol is allowed, so neither its address nor
/// its content can make the program open a file or a connection.
/// </summary>
internal sealed class FfmpegDecoder(byte[] encoded) : IVideoDecoder
{
    private const int FramesPerSecond = 30;

    /// <summary>
    /// The cache lets ffmpeg seek in piped input, which a file with its index at the end needs. The
    /// scale only shrinks: 3840 by 2160 becomes 1920 by 1080, and 640 by 360 stays. The fps filter
    /// evens out the frame rate, so Read can give each frame the same time.
    /// </summary>
    private static readonly string[] Arguments =
    [
        "-loglevel", "quiet", "-protocol_whitelist", "cache,pipe", "-read_ahead_limit", "-1", "-i", "cache:pipe:0", "-an",
        "-vf", $"fps={FramesPerSecond},scale='min(iw,1920)':'min(ih,1920)':force_original_aspect_ratio=decrease",
        "-f", "image2pipe", "-c:v", "pam", "-pix_fmt", "rgba", "pipe:1",
    ];

    private readonly Lock _lock = new();
    private Process? _process;
    private Stream? _output;
    private byte[] _pixels = [];
    private bool _disposed;

    public VideoFrame? Read()
    {
        if (Output() is not { } output || ReadHeader(output) is not { } info)
            return null;

        Array.Resize(ref _pixels, info.BytesSize);
        // A pipe delivers a frame in pieces, so one plain read could return only part of it.
        output.ReadExactly(_pixels);
        return new(SKImage.FromPixelCopy(info, _pixels), 1f / FramesPerSecond);
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _disposed = true;
            // Ending the process closes its end of the pipe, which releases a Read blocked on it.
            _process?.Kill();
            _process?.Dispose();
            _output?.Dispose();
            (_process, _output) = (null, null);
        }
    }

    /// <summary>Each frame begins with lines such as "WIDTH 640", the last of which is "ENDHDR".</summary>
    private static SKImageInfo? ReadHeader(Stream output)
    {
        var line = new StringBuilder();
        var info = new SKImageInfo(0, 0, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        while (output.ReadByte() is >= 0 and var next)
        {
            if (next != '\n')
            {
                line.Append((char)next);
                continue;
            }

            switch (line.ToString().Split(' '))
            {
                case ["WIDTH", var width]:
                    info.Width = int.Parse(width, CultureInfo.InvariantCulture);
                    break;
                case ["HEIGHT", var height]:
                    info.Height = int.Parse(height, CultureInfo.InvariantCulture);
                    break;
                case ["ENDHDR"]:
                    // Reading byte by byte has consumed nothing past this line's end, so the
                    // stream now stands at the first pixel.
                    return info;
            }

            line.Clear();
        }

        return null;
    }

    private static Process Start()
    {
        var start = new ProcessStartInfo("ffmpeg", Arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            CreateNoWindow = true,
        };
        try
        {
            return Process.Start(start)!;
        }
        catch (Win32Exception exception)
        {
            throw new InvalidDataException("It is neither WebP nor GIF, and ffmpeg is not on the path.", exception);
        }
    }

    private Stream? Output()
    {
        lock (_lock)
        {
            // Once disposed, the process is null again; the flag keeps a late Read from starting
            // another.
            if (_process is null && !_disposed)
            {
                _process = Start();
                _output = _process.StandardOutput.BaseStream;
                var input = _process.StandardInput.BaseStream;
                // Writing it all before reading would deadlock: ffmpeg stops taking input once its
                // output pipe is full.
                new Thread(() => Feed(input)) { IsBackground = true }.Start();
            }

            return _output;
        }
    }

    private void Feed(Stream input)
    {
        try
        {
            // Closing the input tells ffmpeg that the video is complete; otherwise it would wait
            // for more.
            using (input)
                input.Write(encoded);
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
            // The process has ended before it needed the rest; the reader learns of that from its own pipe.
        }
    }
}
