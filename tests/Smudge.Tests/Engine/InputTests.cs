/*
 * Feeds window events into the engine and checks what Input and click handlers make of them.
 * Host.Send leaves events waiting for the next frame, while the helpers on app play out whole
 * gestures. Counter stands on the targets and counts the clicks that reach it.
 */
namespace Smudge.Tests.Engine;

public class InputTests
{
    [Fact]
    public void A_whole_stroke_inside_one_frame_is_seen_as_a_press_with_its_path_and_then_a_lift() => Fresh.Engine(app =>
    {
        app.Host.Send(new(HostEventKind.PointerDown) { Position = new(10, 10) });
        app.Host.Send(new(HostEventKind.PointerMoved) { Position = new(50, 10) });
        // All three events wait for the same frame. The lift is held back to the next one, so the
        // press is seen before it. Canvas positions are twice the sent ones: (10, 10) becomes (20,
        // 20).
        app.Host.Send(new(HostEventKind.PointerUp) { Position = new(-40, 10) });

        app.Frames();
        Assert.True(Input.PointerWentDown && !Input.PointerWentUp);
        Assert.Equal([new(20, 20), new(100, 20)], Input.Trail.ToArray());

        app.Frames();
        Assert.True(Input.PointerWentUp && !Input.IsPointerHeld);
        // The second trail starts where the first ended, so the stroke has no gap.
        Assert.Equal([new(100, 20), new(-80, 20)], Input.Trail.ToArray());
    });

    [Theory]
    [InlineData(true, "1 Stationary, 2 Began")]
    [InlineData(false, "1 Stationary")]
    public void A_second_finger_counts_only_with_multi_touch(bool multiTouch, string touches) => Fresh.Engine(app =>
    {
        Input.MultiTouchEnabled = multiTouch;

        app.Send(new(HostEventKind.PointerDown) { Finger = 1, Position = new(10, 10) });
        app.Send(new(HostEventKind.PointerDown) { Finger = 2, Position = new(90, 90) });

        // The first finger is already stationary when the second arrives, and the pointer stays
        // with the first in both cases.
        Assert.Equal(touches, string.Join(", ", Input.Touches.ToArray().Select(touch => $"{touch.Finger} {touch.Phase}")));
        Assert.Equal(new Vector2(20, 20), Input.PointerPosition);
    });

    [Fact]
    public void A_click_reaches_only_the_frontmost_target_and_only_when_it_ends_there() => Fresh.Engine(app =>
    {
        var target = new SceneObject("target").Sized(200, 200).Add<Counter>();
        target.Owner.Add(new Image { RaycastTarget = true });
        var cover = new SceneObject("cover").CoveringWindow();
        cover.Add(new Image { RaycastTarget = true });

        // Tapping by name refuses when something else is in front, whereas tapping a point goes to
        // whatever lies there, here the cover.
        Assert.Contains("lands on cover", Assert.Throws<PlayerException>(() => app.Tap("target")).Message);
        app.Tap(new Vector2(540, 960));
        cover.Add(new CanvasGroup { BlocksRaycasts = false });
        // With the cover letting rays through, the stroke starts on the target but ends outside
        // its 200 by 200 area, so it is no click.
        app.Drag(new(540, 960), new(10, 10));
        Assert.Equal(0, target.Clicks);

        app.Tap("target");
        Assert.Equal(1, target.Clicks);
        Assert.True(app.Host.Display.ShowsHand);
    });

    [Theory]
    [InlineData(HostEventKind.FocusLost)]
    [InlineData(HostEventKind.Paused)]
    public void A_window_that_goes_to_the_back_ends_the_stroke_without_a_click(HostEventKind kind) => Fresh.Engine(app =>
    {
        var target = new SceneObject("target").Stretched().Add<Counter>();
        target.Owner.Add<HitArea>();
        app.Press(new(540, 960));

        app.Send(new(kind));
        Assert.True(Input.PointerWentUp);
        // The finger is still down on the real device, but its stroke is over: moving leaves no
        // trail, and lifting over the full-window target does not click.
        app.MoveTo(new(100, 100));
        Assert.True(Input.Trail.IsEmpty);
        app.Lift();

        Assert.Equal(0, target.Clicks);
    });

    private sealed class Counter : Component, IClickHandler
    {
        public int Clicks { get; private set; }

        public void OnClick(Vector2 position) => Clicks++;
    }
}
