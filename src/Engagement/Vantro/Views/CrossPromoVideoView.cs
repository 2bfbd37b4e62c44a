namespace PellucorGames.VantroModule.Views;

/// <summary>Plays a promo's video in a loop. It may be loaded while hidden, and shown once the video is ready.</summary>
public sealed class CrossPromoVideoView : Component
{
    private readonly Image _image;
    private readonly VideoPlayer _videoPlayer;
    private RenderTexture? _videoTexture;
    private string? _videoPath;
    private bool _play;

    public CrossPromoVideoView(Image image, VideoPlayer videoPlayer)
    {
        (_image, _videoPlayer) = (image, videoPlayer);
        image.Enabled = false;
        videoPlayer.Prepared += OnPrepared;
        videoPlayer.ErrorReceived += OnError;
    }

    public event Action? VideoReady;

    public event Action<string>? VideoError;

    /// <summary>Plays the cached video, or else the packaged one if allowed. False when there is nothing to play.</summary>
    public bool LoadVideo(CrossPromo? promo)
    {
        string? path = Vantro.IsVideoAvailable(promo) ? Vantro.GetVideoPath(promo) : null;
        if (path is null && Vantro.Config.UseLocalVideoWhileDownloading && !string.IsNullOrWhiteSpace(promo?.localVideoPath))
            path = Vantro.GetLocalVideoPath(promo);
        if (path is null)
            return false;

        _videoPath = path;
        PrepareAndPlayVideo();
        return true;
    }

    public void PrepareAndPlayVideo()
    {
        _play = true;
        _videoPlayer.IsLooping = true;
        _videoPlayer.Url = _videoPath;
        if (_videoPlayer.IsPrepared)
            OnPrepared(); // Whoever hid the view to wait for this video must hear that it is ready.
        else
            _videoPlayer.Prepare();
    }

    /// <summary>Stops the video, and keeps one that is still being prepared from starting.</summary>
    public void Stop()
    {
        if (!_videoPlayer.IsPrepared)
            _play = false;
        if (_videoPlayer.IsPlaying)
            _videoPlayer.Stop();
    }

    protected override void OnDestroyed()
    {
        _videoPlayer.Prepared -= OnPrepared;
        _videoPlayer.ErrorReceived -= OnError;
        _videoTexture?.Dispose();
    }

    private void OnPrepared()
    {
        VideoReady?.Invoke();
        if (_videoTexture is null || (_videoTexture.Width, _videoTexture.Height) != (_videoPlayer.Width, _videoPlayer.Height))
        {
            _videoTexture?.Dispose();
            _videoTexture = new RenderTexture(_videoPlayer.Width, _videoPlayer.Height);
        }

        _image.Picture = _videoTexture.Picture;
        _image.Enabled = true;
        _videoPlayer.TargetTexture = _videoTexture;
        if (_play)
            _videoPlayer.Play();
    }

    private void OnError(string message) => VideoError?.Invoke(message);
}
