namespace PellucorGames.Engine;

/// <summary>
/// Plays a video's pictures, without sound, into a <see cref="RenderTexture"/>: animated WebP and GIF by itself, anything
/// else through ffmpeg. It prepares even while hidden, but plays only while shown.
/// </summary>
public sealed class VideoPlayer : Component
{
    private const long LargestFile = 256 * 1024 * 1024;

    /// <summary>After a stall the video goes on from where it was, in place of racing to catch up.</summary>
    private const float LongestLag = 0.1f;

    private byte[]? _video;
    private IVideoDecoder? _decoder;
    private VideoFrame? _next;
    private float _untilNext;
    private bool _isPreparing;

    /// <summary>Counts the stops, so that an answer meant for an earlier video is dropped.</summary>
    private int _attempt;

    /// <summary>Raised in a later frame than <see cref="Prepare"/>, once the size is known.</summary>
    public event Action? Prepared;

    /// <summary>Raised with a message when the video cannot be fetched or decoded. The player has then stopped.</summary>
    public event Action<string>? ErrorReceived;

    /// <summary>An http or https address, or the full path of a file. Another value stops the player.</summary>
    public string? Url
    {
        get;
        set
        {
            if (value != field)
                Stop();
            field = value;
        }
    }

    public bool IsLooping { get; set; }
    public RenderTexture? TargetTexture { get; set; }
    public bool IsPrepared => _video is not null;
    public bool IsPlaying { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    public void Prepare()
    {
        if (IsPrepared || _isPreparing)
            return;

        _isPreparing = true;
        var (url, attempt) = (Url, _attempt);
        if (Web.TryParseAddress(url, out _))
            Web.Get(url, answer => Probe(attempt, () => answer.Succeeded ? answer.Data : throw new IOException(answer.Error)));
        else
            Probe(attempt, () => ReadFile(url));
    }

    /// <summary>Plays from the start, preparing first if need be.</summary>
    public void Play()
    {
        IsPlaying = true;
        Prepare();
    }

    /// <summary>Ends playing or preparing, and lets go of the video: it is no longer prepared.</summary>
    public void Stop()
    {
        _attempt++;
        (_video, _isPreparing, IsPlaying) = (null, false, false);
        CloseDecoder();
    }

    protected internal override void OnFrame()
    {
        if (!IsPlaying || _video is null)
            return;

        if (_decoder is null)
        {
            _untilNext = 0;
            ReadNext(_decoder = DecoderFor(_video));
        }

        _untilNext = Math.Max(_untilNext - Time.RealDelta, -LongestLag);
        if (_untilNext > 0 || _next is not { } frame)
            return;

        _next = null;
        _untilNext += frame.Seconds;
        if (TargetTexture is { Picture.IsDisposed: false } texture)
            texture.Show(frame.Image);
        else
            frame.Image.Dispose();
        ReadNext(_decoder);
    }

    protected internal override void OnDisabled() => CloseDecoder();

    protected internal override void OnDestroyed() => Stop();

    private static IVideoDecoder DecoderFor(byte[] video) =>
        AnimationDecoder.Reads(video) ? new AnimationDecoder(video) : new FfmpegDecoder(video);

    private static byte[] ReadFile(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || !address.IsFile || address.IsUnc)
            throw new IOException("Only local files and http or https addresses are played.");

        var file = new FileInfo(Path.IsPathRooted(url) ? url : address.LocalPath);
        return file is { Exists: true, Length: > 0 and <= LargestFile }
            ? File.ReadAllBytes(file.FullName)
            : throw new IOException("The file is missing, empty or too large.");
    }

    private void Probe(int attempt, Func<byte[]> load) => OnWorker(
        () =>
        {
            byte[] video = load();
            using var decoder = DecoderFor(video);
            using var first = decoder.Read()?.Image ?? throw new InvalidDataException("It is not a video.");
            return (video, first.Width, first.Height);
        },
        isWanted: () => attempt == _attempt,
        found =>
        {
            (_video, Width, Height, _isPreparing) = (found.video, found.Width, found.Height, false);
            Guard.Run(Prepared);
        });

    private void ReadNext(IVideoDecoder decoder) => OnWorker(decoder.Read, isWanted: () => decoder == _decoder, frame =>
    {
        _next = frame;
        if (frame is not null)
            return;

        CloseDecoder();
        IsPlaying = IsLooping;
        if (IsLooping && _video is not null)
            ReadNext(_decoder = DecoderFor(_video));
    });

    private void OnWorker<T>(Func<T> work, Func<bool> isWanted, Action<T> done)
    {
        App.RunOnWorker(() =>
        {
            try
            {
                var result = work();
                Answer(() => done(result));
            }
            catch (Exception exception)
            {
                Answer(() => Fail(exception.Message));
            }
        });

        void Answer(Action answer) => App.Post(() =>
        {
            if (IsAlive && isWanted())
                answer();
        });
    }

    private void Fail(string reason)
    {
        Stop();
        Guard.Run(ErrorReceived, $"Cannot play \"{Url}\": {reason}");
    }

    private void CloseDecoder()
    {
        _decoder?.Dispose();
        _next?.Image.Dispose();
        (_decoder, _next) = (null, null);
    }
}
