/*
 * Covers the window with one test ad and runs its countdown. Open makes the root, and the
 * constructor draws the page on it; once the component is created, the Play routine moves the
 * progress bar, emoji and countdown until the seconds are up. Clicked, Rewarded and Closed tell
 * the channel what happened, and the channel subscribes only after Open has returned. The focus is
 * held from construction until destruction.
 */
using PellucorGames.Sdks.Mediation;

namespace PellucorGames.Sandbox.Mediation;

/// <summary>
/// A test ad that covers the game and holds the focus. At the end of its countdown a rewarded one pays and waits to be
/// closed; any other closes by itself.
/// </summary>
internal sealed class FullScreenAd : Component
{
    private readonly IDisposable _focus = Focus.Take();
    private readonly double _start = Time.RealNow;
    private readonly double _seconds;
    private readonly bool _pays;
    private readonly Label _countdown;
    private readonly Image _progress;
    private readonly SceneObject _emblem;
    /// <summary>
    /// Zero until the first step. Inside the loop the count is at least 1, so the first step always
    /// writes the text.
    /// </summary>
    private int _secondsShown;

    private FullScreenAd(SceneObject root, FilledAd ad, AdFormat format, double seconds)
    {
        (_seconds, _pays) = (seconds, format == AdFormat.Rewarded);
        var creative = Creative.Of(ad);
        root.Add(new Image { Color = creative.Color, RaycastTarget = true });

        var page = root.AddChild("page").Sized(Screen.CanvasSize.X, Screen.CanvasSize.Y);
        page.AddTestMark(84).Anchored(Anchor.TopLeft, Anchor.Left).At(48, 104);
        _countdown = page.AddText("adCountdown", "", 44, Color.White, FontWeight.Bold)
            .Anchored(Anchor.TopRight, Anchor.Right).At(-190, 104).Sized(560, 84);
        _countdown.Align = TextAlign.Right;
        var close = page.AddPill("closeAdButton", "", Color.White, 112, 112).Anchored(Anchor.TopRight).At(-104, 104);
        close.AddText("cross", "\u00D7", 84, PlainKit.Background, FontWeight.Bold).Sized(112, 140);
        close.Add<Button>().Does(Close);

        var track = page.AddChild("track").Anchored(Anchor.Top).At(0, 200).Sized(984, 12);
        track.Add(new Image { Color = Color.White with { A = 0.2f } });
        _progress = track.AddChild("progress").Stretched().Add(new Image { Color = PlainKit.Caution, FillAmount = 0 });

        page.AddEmblem(creative, 800, out var emoji).At(0, -220);
        _emblem = emoji.Owner;
        page.AddHeadline(creative, 112).At(0, 310).Sized(980, 160);
        page.AddTagline(creative, 54).At(0, 424).Sized(980, 80);
        var action = page.AddPill("adActionButton", "Tell me more", Color.White, 560, 128).At(0, 610);
        // A tap reports the click and then changes the label. The ad stays open, and each further
        // tap reports another click.
        action.Add<Button>().Does(() => Clicked?.Invoke()).Does(() => action.GetInChildren<Label>()?.Text = "Only a test!");
        page.AddText("source", $"{format.Name} \u00B7 {ad.UnitId} \u00B7 {ad.Network}", 30, AdKit.Soft)
            .Anchored(Anchor.Bottom).At(0, -70).Sized(980, 50);
    }

    public event Action? Clicked;
    public event Action? Rewarded;
    public event Action? Closed;

    public static FullScreenAd Open(FilledAd ad, AdFormat format, double seconds)
    {
        var root = new SceneObject("fullScreenAd") { Depth = Depth.System }.CoveringWindow();
        root.SurviveSceneLoads();
        return root.Add(new FullScreenAd(root, ad, format, seconds));
    }

    protected override void OnCreated() => StartRoutine(Play());

    /// <summary>
    /// Pairs with the field initializer that takes the focus; releasing it here covers both ways of
    /// closing.
    /// </summary>
    protected override void OnDestroyed() => _focus.Dispose();

    private IEnumerator<Wait> Play()
    {
        // The time played is measured from the start in real time, not summed up frame by frame,
        // so slow frames do not stretch the ad. With zero seconds the loop is skipped, and the
        // division by the length with it.
        for (double played = 0; played < _seconds; played = Time.RealNow - _start)
        {
            _progress.FillAmount = (float)(played / _seconds);
            // The emoji sways 18 units around its place, once every two seconds: at 0.5 s the sine
            // is 1 and it is at -18, at 1.5 s at +18.
            _emblem.Position = new Vector2(0, -18 * (float)Math.Sin(played * Math.PI));
            // Rounding up keeps 1 on screen until the end: of 5 seconds, 0.3 played leaves 4.7,
            // shown as 5. The text is set only when this number changes.
            int left = (int)Math.Ceiling(_seconds - played);
            if (left != _secondsShown)
                (_secondsShown, _countdown.Text) = (left, _pays ? $"Reward in {left}" : $"Closes in {left}");
            yield return Wait.NextFrame;
        }

        // Whoever opened the ad subscribes only after its first step.
        yield return Wait.NextFrame;
        (_progress.FillAmount, _progress.Color, _countdown.Text) = (1, Palette.Mint, "Reward earned");
        if (_pays)
            Rewarded?.Invoke();
        else
            Close();
    }

    private void Close()
    {
        // Both the close button and the end of the countdown come here. Destruction is requested
        // first, so a subscriber that throws cannot keep the ad on screen.
        Owner.Destroy();
        Closed?.Invoke();
    }
}
