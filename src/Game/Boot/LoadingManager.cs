namespace Smudge.Boot;

/// <summary>The splash and the loading bar.</summary>
public sealed class LoadingManager : SceneSingleton<LoadingManager>
{
    private const float FillSeconds = 2.5f;

    private Tween? _fillTween;

    public SceneObject? splashImage { get; init; }
    public Image? loadingBar { get; init; }

    /// <summary>Shows the splash over an empty bar.</summary>
    public void Begin()
    {
        splashImage?.SetActive(true);
        loadingBar?.FillAmount = 0;
    }

    public void FillTo(float target)
    {
        _fillTween?.Kill();
        _fillTween = loadingBar?.FillTo(target, FillSeconds);
    }
}
