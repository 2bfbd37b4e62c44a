namespace PellucorGames.VantroModule.Views;

/// <summary>A card that picks a promo once the module is ready, shows its picture or video, and passes a press on.</summary>
public sealed class CrossPromoCard(
    SceneObject content, CrossPromoImageView image, CrossPromoVideoView video, Label titleText, Button button) : Component
{
    private CrossPromo? _crossPromo;
    private Routine? _downloadAndPlayVideoRoutine;
    private bool _loaded;
    private bool _showVideo;

    /// <summary>Stays hidden until <see cref="Load"/> is called.</summary>
    public bool LoadManually { get; init; }

    public Resolution Resolution { get; set; } = Resolution.HighResolution;
    public bool ShowPinnedPromo { get; set; }
    public bool PlayVideo { get; set; }

    /// <summary>The id of the promo to show when not the pinned one; blank for a random one.</summary>
    public string? PromoMap { get; set; }

    /// <summary>Loads a manual card anew. Any other card that is still waiting for the module stops waiting.</summary>
    public void Load()
    {
        if (LoadManually)
        {
            Unload();
            Vantro.Instance.State.Subscribe(OnVantroInitializationStateChanged);
        }
        else if (!_loaded)
        {
            Vantro.Instance.State.Unsubscribe(OnVantroInitializationStateChanged);
        }
    }

    protected override void OnCreated()
    {
        video.VideoReady += OnVideoReady;
        video.VideoError += OnVideoError;
        button.Clicked += OnButtonClick;
    }

    protected override void OnEnabled()
    {
        if (_loaded)
            return;

        HideContent();
        if (!LoadManually)
            Vantro.Instance.State.Subscribe(OnVantroInitializationStateChanged);
    }

    protected override void OnDisabled() => Unload();

    protected override void OnDestroyed()
    {
        video.VideoReady -= OnVideoReady;
        video.VideoError -= OnVideoError;
        button.Clicked -= OnButtonClick;
    }

    private void Unload()
    {
        if (_showVideo)
            video.Stop();
        else
            image.Unload();
        (_loaded, _showVideo) = (false, false);
        _downloadAndPlayVideoRoutine?.Stop();
        Vantro.Instance.State.Unsubscribe(OnVantroInitializationStateChanged);
    }

    private void OnVantroInitializationStateChanged(bool firstCall, InitializationResult result)
    {
        HideContent();
        if (result == InitializationResult.Initialized && Vantro.CanShowCrossPromo)
            InternalLoad();
    }

    private void InternalLoad()
    {
        _crossPromo = ShowPinnedPromo ? Vantro.GetPinnedPromo()
            : string.IsNullOrWhiteSpace(PromoMap) ? Vantro.GetRandomPromo()
            : Vantro.GetMappedPromo(PromoMap);
        if (_crossPromo is null)
            return;

        (_loaded, _showVideo) = (true, PlayVideo);
        titleText.Text = _crossPromo.title ?? "";
        image.Owner.SetActive(!PlayVideo);
        video.Owner.SetActive(PlayVideo);
        if (PlayVideo)
            LoadVideo();
        else
            LoadImage();
    }

    private void LoadImage()
    {
        if (image.LoadImage(_crossPromo, Resolution))
            content.SetActive(true);
    }

    private void LoadVideo()
    {
        if (video.LoadVideo(_crossPromo))
            return;

        _downloadAndPlayVideoRoutine?.Stop();
        _downloadAndPlayVideoRoutine = StartRoutine(DownloadVideoAndPlay());
    }

    private IEnumerator<Wait> DownloadVideoAndPlay()
    {
        yield return Vantro.DownloadVideo(_crossPromo) is { } download ? Wait.For(download) : Wait.NextFrame;
        yield return Wait.NextFrame;
        video.LoadVideo(_crossPromo);
    }

    private void OnButtonClick() => Vantro.Click(_crossPromo);

    // A video that was asked for before the card was reloaded may still report.
    private void OnVideoReady()
    {
        if (_showVideo)
            content.SetActive(true);
    }

    private void OnVideoError(string message) => this.Error(message, Owner);

    private void HideContent() => content.SetActive(false);
}
