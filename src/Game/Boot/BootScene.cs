using SkiaSharp;

namespace Smudge.Boot;

/// <summary>The first scene: the boot object, and the splash with its loading bar.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    /// <summary>The art of the splash, which the first frame shows.</summary>
    public const string SplashArt = "Art/Splash";

    private static readonly Template LoadingScreen = new("loadingScreen", BuildLoadingScreen);

    /// <param name="developer">Turns the developer controls on, whatever the build's switches say.</param>
    public static Template Create(bool developer) => new(Name, root =>
    {
        var config = Assets.Load<BootConfig>("Config/" + nameof(BootConfig)) ?? new();
        root.Add(new AppInitialize
        {
            showDevelopmentButtons = developer || config.showDevelopmentButtons,
            useOrderedLevelOrder = config.useOrderedLevelOrder,
            dontGetRemoteLevelCount = config.dontGetRemoteLevelCount,
            dontSendLevelEvent = config.dontSendLevelEvent,
            dontShowADS = config.dontShowADS,
            remoteData = RemoteDataSO.Load(),
        });

        // A tree of its own, since the boot object's tree outlives the scene.
        LoadingScreen.Instantiate();
    });

    private static void BuildLoadingScreen(SceneObject root)
    {
        root.Stretched().AddChild("backdrop").CoveringWindow().Add(new Image { Color = Palette.Paper });
        // The largest art of the first frame: it is drawn on a worker while the start goes on.
        var logo = root.AddPicture("logo", SplashArt);
        logo.At(0, -170);
        logo.RasterizeAhead();
        var splashImage = root.AddLabel("splashImage", "Pellucor Games", 48, Palette.FadedInk).At(0, 760).Owner;

        var track = root.AddPanel("track", Color.White, Shape.Round).At(0, 450).Sized(720, 84).Owner;
        var loadingBar = track.AddPicture("loadingBar", Pill(new Vector2(684, 48)));
        loadingBar.FillAmount = 0;
        root.Add(new LoadingManager { splashImage = splashImage, loadingBar = loadingBar });
    }

    private static Picture Pill(Vector2 size) => new(size, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Mint.ToSkia() };
        canvas.DrawRoundRect(0, 0, size.X, size.Y, size.Y / 2, size.Y / 2, paint);
    });
}
