/*
 * Drives the widgets through simulated touches, keys and frames and checks what they report, where
 * they sit and what they hold in memory. Most tests build a small tree under NewScreen, let frames
 * pass so that layout and animation catch up, then compare positions, counters or handles. The
 * later tests follow the pixels of a Picture: who keeps them alive, and how drawing or measuring
 * on a worker joins up with the main thread. They count calls of the drawing callback, so the
 * order of steps in them matters.
 */
using PellucorGames.Sandbox;
using SkiaSharp;

namespace Smudge.Tests.Engine;

public class WidgetTests
{
    [Fact]
    public void A_button_sinks_while_held_and_clicks_only_when_interactable_and_lifted_on_it() => Fresh.Engine(app =>
    {
        int clicks = 0;
        var button = NewScreen().AddTextButton("ok", "OK").Does(() => clicks++);
        // Both are read before the press, because the face moves while the button is held and the
        // resting position is needed for comparison.
        var (middle, resting) = (button.Owner.CanvasPosition, button.Face!.Position);

        app.Press(middle);
        Assert.True(button.Face.Position.Y > resting.Y);
        // Sliding 400 away before lifting must cancel the click and let the face return to rest.
        app.MoveTo(middle + new Vector2(0, 400));
        app.Lift();
        Assert.Equal((0, resting), (clicks, button.Face.Position));

        app.Tap("ok");
        Assert.Equal((1, true), (clicks, app.Host.Display.ShowsHand));

        button.Interactable = false;
        app.Tap("ok");
        Assert.Equal((1, false), (clicks, app.Host.Display.ShowsHand));
    });

    [Fact]
    public void A_layout_group_keeps_its_padding_and_spacing_and_closes_up_over_hidden_children() => Fresh.Engine(app =>
    {
        // The inner width is 250 - 20 - 20 = 210, which fits exactly two cells of 100 and one gap
        // of 10, so the third cell wraps to a second row.
        var grid = new SceneObject("grid").Anchored(Anchor.TopLeft, Anchor.TopLeft).Sized(250, 0).Add(
            new LayoutGroup { Kind = LayoutKind.Grid, Padding = new(20, 30, 20, 0), Spacing = 10, FitsHeight = true });
        var cells = Enumerable.Range(0, 3).Select(_ => grid.Owner.AddChild("cell").Sized(100, 50)).ToList();
        app.Frames();
        // Positions are cell centres: x is 20 + 50 = 70, then 70 + 110 = 180; y is 30 + 25 = 55,
        // then 55 + 60 = 115. The fitted height is 30 + 50 + 10 + 50 = 140.
        Assert.Equal([new(70, 55), new(180, 55), new Vector2(70, 115)], cells.Select(cell => cell.CanvasPosition));
        Assert.Equal(140, grid.Owner.ActualSize.Y);

        cells[0].SetActive(false);
        app.Frames();
        // With the first cell hidden the other two share one row, so the last moves up to the
        // second column and the height falls to 30 + 50 = 80.
        Assert.Equal((new Vector2(180, 55), 80), (cells[2].CanvasPosition, grid.Owner.ActualSize.Y));
    });

    [Theory]
    [InlineData(AspectMode.FitInParent, 400, 200)]
    [InlineData(AspectMode.CoverParent, 600, 300)]
    [InlineData(AspectMode.KeepWidth, 380, 190)]
    [InlineData(AspectMode.KeepHeight, 560, 280)]
    public void An_aspect_fitter_keeps_the_proportions(AspectMode mode, float width, float height) => Fresh.Engine(app =>
    {
        // The margin of 10 leaves the picture 380 by 280 inside a frame of 400 by 300. Fitting and
        // covering work from the full frame, giving 400 by 200 and 600 by 300, while the two Keep
        // modes start from the picture's own side: 380 / 2 = 190 and 280 * 2 = 560.
        var picture = new SceneObject("frame").Sized(400, 300).AddChild("picture").Stretched(10);
        picture.Add(new AspectFitter { AspectRatio = 2, Mode = mode });
        app.Frames(2);
        Assert.Equal(new Vector2(width, height), picture.ActualSize);
    });

    [Fact]
    public void A_scroll_view_follows_drag_fling_wheel_and_bar_within_its_content() => Fresh.Engine(app =>
    {
        int clicks = 0;
        var view = NewScreen().AddScrollView("list").Sized(600, 600);
        for (int i = 0; i < 30; i++)
            view.Content.AddTextButton($"row{i}", "Row").Does(() => clicks++);
        app.Frames();
        Assert.False(Player.CanBeTapped(app.Find("row4")));

        // The finger travels 100 upwards, so the offset is at least 100 on release. The fling must
        // then add another 100 or more without reaching half of the range, and the row under the
        // finger must not count the drag as a click.
        app.Drag(new(540, 1100), new(540, 1050), new(540, 1000));
        float lifted = view.Offset;
        app.Wait(2);
        Assert.Equal(0, clicks);
        Assert.InRange(lifted, 100, 200);
        Assert.InRange(view.Offset, lifted + 100, view.MaxOffset / 2);

        app.Scroll(1000);
        // The wheel turns far past the top, and the offset has to stop at exactly 0.
        Assert.Equal(0, view.Offset);

        var bar = app.Find("scrollBar").CanvasRect.Center();
        // A drag of 900 is longer than the view's 600, so the bar runs into its end and the offset
        // must equal MaxOffset, which brings the last row within reach of a tap.
        app.Drag(bar, bar + new Vector2(0, 900));
        Assert.Equal(view.MaxOffset, view.Offset);
        app.Tap("row29");
        Assert.Equal(1, clicks);
    });

    [Fact]
    public void A_text_input_takes_keys_only_between_a_click_on_it_and_Enter_or_a_click_elsewhere() => Fresh.Engine(app =>
    {
        List<string> submitted = [];
        var input = NewScreen().AddTextInput("field", "Level");
        input.Submitted += submitted.Add;
        app.Type("no");
        Assert.Equal("Level", app.TextOf("field"));

        app.Tap("field");
        // The emoji is two UTF-16 units, and one Backspace has to remove both. The tag-like text
        // must come back as typed, not be taken as markup.
        app.Type("<b>1😀");
        app.PressKey(Key.Backspace);
        app.PressKey(Key.Enter);
        app.Type("no");
        Assert.Equal(["<b>1"], submitted);

        app.Tap("field");
        app.Tap(new Vector2(10, 10));
        app.Type("no");
        Assert.Equal("<b>1", app.TextOf("field"));
    });

    [Fact]
    public void A_pop_up_takes_the_input_and_closes_once_even_while_the_game_stands_still() => Fresh.Engine(app =>
    {
        int closed = 0;
        // With game time stopped, the pop-up can open and close only if its animation does not
        // depend on scaled time.
        Time.Scale = 0;
        var popup = Popup.Build(new SceneObject("gift"), "").ClosesItself();
        popup.Closed += () => closed++;
        // This screen is added after the pop-up, so being the newer object must not be enough to
        // receive taps.
        var behind = NewScreen().AddTextButton("behind", "").At(0, 800).Owner;
        app.WaitFor("closeButton");
        Assert.False(Player.CanBeTapped(behind));

        app.Tap("closeButton");
        // A second request to close arrives while the first is still playing out. Closed must
        // still be raised once, and the button must refuse taps although the pop-up is alive.
        popup.Animator.SetBool(Popup.CloseTrigger, true);
        Assert.True(popup.IsAlive);
        Assert.False(Player.CanBeTapped(app.Find("closeButton")));

        app.Wait(0.5);
        Assert.Equal((1, false), (closed, popup.IsAlive));
        Assert.True(Player.CanBeTapped(behind));
    });

    [Fact]
    public void A_sheet_stays_above_later_pop_ups_and_has_closed_when_its_action_runs() => Fresh.Engine(app =>
    {
        // Null means the action never ran. Assert.False fails on null as well as on true, so the
        // test also proves that the tap reached the button beneath the later pop-up's position in
        // the build order.
        bool? wasShown = null;
        Sheet.Open("store", "Store", "10 hints").AddButton("buyButton", "Buy", () => wasShown = app.IsVisible("store"));
        Popup.Build(new SceneObject("later"), null);

        app.Tap("buyButton");

        Assert.False(wasShown);
    });

    [Fact]
    public void A_screen_of_widgets_at_rest_allocates_nothing_and_repaints_nothing() => Fresh.Engine(app =>
    {
        var screen = NewScreen();
        var backdrop = screen.AddChild("backdrop").CoveringWindow().Add(
            new RawImage { IsTiled = true, Picture = Assets.RequirePicture("Art/Seasons/None/backdrop") });
        screen.AddChild("fitted").Add(new AspectFitter { AspectRatio = 1.7f });
        screen.AddTextInput("field").OnClick(default);
        var card = Popup.Build(new SceneObject("popup"), "Title").Card;
        card.AddMarkdown("text", string.Concat(Enumerable.Repeat("- some *words*\n", 30))).Stretched(63.3f).Offset = 50;
        card.AddButton("ok", "OK").Face!.AddBadge("count", "3");
        app.PaintsEveryFrame = true;
        // Lets opening animations and first-time work finish, so the measured frames show widgets
        // at rest.
        app.Wait(1);

        bool repainted = false;
        // The counter covers the current thread alone, and nothing in the loop itself allocates.
        // The compound assignment does not short-circuit, so Paint runs in all ten frames even
        // after one has reported a repaint.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            app.Host.Step();
            repainted |= Painter.Paint();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(repainted);
        Assert.True(backdrop.IsOpaque);
    });

    [Fact]
    public void A_shared_picture_keeps_its_pixels_while_an_image_shows_it_and_frees_them_with_the_last_one() => Fresh.Engine(app =>
    {
        var picture = Assets.RequirePicture("Art/Icons/gear");
        var screen = NewScreen();
        var (first, second) = (screen.AddPicture("first", picture), screen.AddPicture("second", picture));
        // Switching away and back gives up the second image's hold on the picture and takes it
        // again; an unbalanced count would free the pixels too early or never.
        second.Picture = Assets.RequirePicture("Art/Icons/bag");
        second.Picture = picture;
        app.Frames();
        var pixels = picture.Rasterize(new SKSizeI(8, 8), Color.White);

        first.Owner.Destroy();
        app.Frames();
        // SkiaSharp sets Handle to zero once an object is disposed, which is how these tests tell
        // freed pixels from live ones.
        Assert.NotEqual(IntPtr.Zero, pixels.Handle);

        second.Owner.Destroy();
        app.Frames();
        Assert.Equal(IntPtr.Zero, pixels.Handle);
    });

    [Fact]
    public void A_shared_picture_is_freed_with_the_last_image_shown_whoever_else_held_it_or_cleared_it_as_they_went() => Fresh.Engine(app =>
    {
        // One picture serves all the cases, so a hold left over from one case would make the next
        // one fail. A case returns the objects whose images were shown, in the order they are to
        // be destroyed.
        var picture = Assets.RequirePicture("Art/Icons/bell");
        (string Case, Func<SceneObject, SceneObject[]> Build)[] cases =
        [
            ("an image that was never shown", screen =>
            {
                var hidden = screen.AddChild("hidden");
                // Deactivated before the image is added, so this image is never shown and must not
                // keep the pixels alive.
                hidden.SetActive(false);
                hidden.AddPicture("never", picture);
                return [screen.AddPicture("shown", picture).Owner];
            }),
            ("an image cleared after its own destruction, and another", screen =>
            {
                var cleared = screen.AddPicture("cleared", picture);
                // Added after the image on the same object, so the picture is set to null when the
                // image has already let go of it; the hold must not be given up twice.
                cleared.Owner.Add(new ClearsPicture(cleared));
                return [cleared.Owner, screen.AddPicture("kept", picture).Owner];
            }),
            ("an image cleared from above as its object goes", screen =>
            {
                var above = screen.AddChild("above");
                // Here the component sits on the parent, so the clearing comes from a different
                // object than the one that owns the image.
                above.Add(new ClearsPicture(above.AddPicture("cleared", picture)));
                return [above];
            }),
        ];
        foreach (var (name, build) in cases)
        {
            var screen = NewScreen();
            var shown = build(screen);
            app.Frames();
            var pixels = picture.Rasterize(new SKSizeI(8, 8), Color.White);
            foreach (var node in shown)
            {
                // Checked before each destruction: the pixels must last until the final shown
                // image goes, not just the first.
                Assert.NotEqual(IntPtr.Zero, pixels.Handle);
                node.Destroy();
                app.Frames();
            }

            Assert.True(pixels.Handle == IntPtr.Zero, $"With {name}, the picture kept its pixels after the last image shown.");
            screen.Destroy();
        }
    });

    [Fact]
    public void A_picture_drawn_ahead_hands_its_pixels_to_the_first_draw_at_that_size_and_keeps_its_art_while_a_worker_draws() => Fresh.Engine(app =>
    {
        var size = new SKSizeI(8, 8);
        int draws = 0;
        bool isArtGone = false;
        Picture Counting(bool drawsOnAnyThread) => new(new Vector2(8, 8), canvas =>
        {
            Assert.False(isArtGone, "The picture's art was disposed while a worker drew it.");
            // The callback may run on a worker, so the count is raised atomically.
            Interlocked.Increment(ref draws);
            canvas.DrawColor(SKColors.Red);
        }, new Disposal(() => isArtGone = true), drawsOnAnyThread);

        var ahead = Counting(drawsOnAnyThread: true);
        ahead.RasterizeAhead(size, Color.White);
        // A repeated request for the same size and colour must not cause a second drawing: the
        // count is 1 after the frames, and Rasterize takes those pixels. The 4 by 4 size was not
        // prepared, so it makes the count 2.
        ahead.RasterizeAhead(size, Color.White);
        app.Frames();
        var pixels = ahead.Rasterize(size, Color.White);
        Assert.Equal((1, SKColors.Red), (draws, PixelOf(pixels)));
        ahead.Rasterize(new SKSizeI(4, 4), Color.White);
        Assert.Equal(2, draws);

        // Wanted before the worker came to it, the pixels are drawn at once, and the worker's are let go.
        var late = Counting(drawsOnAnyThread: true);
        late.RasterizeAhead(size, Color.White);
        Assert.Equal(SKColors.Red, PixelOf(late.Rasterize(size, Color.White)));
        app.Frames();
        Assert.Equal(4, draws);

        // Disposed while a worker is still to draw it, the art outlives that drawing.
        var dropped = Counting(drawsOnAnyThread: true);
        dropped.RasterizeAhead(size, Color.White);
        dropped.Dispose();
        Assert.False(isArtGone);
        app.Frames();
        Assert.Equal(5, draws);
        Assert.True(isArtGone);

        var mainThreadOnly = Counting(drawsOnAnyThread: false);
        // A picture bound to the main thread ignores the request to draw ahead, so the count stays
        // at 5.
        mainThreadOnly.RasterizeAhead(size, Color.White);
        app.Frames();
        Assert.Equal(5, draws);
    });

    [Fact]
    public void A_picture_that_is_to_turn_has_its_reach_measured_once_on_a_worker_as_it_would_be_in_place() => Fresh.Engine(app =>
    {
        int draws = 0;
        using var ink = new SKPaint { Color = SKColors.Teal };
        Picture Disc() => new(new Vector2(100, 100), canvas =>
        {
            Interlocked.Increment(ref draws);
            canvas.DrawCircle(50, 50, 30, ink);
        }, drawsOnAnyThread: true);

        using var inPlace = Disc();
        float reach = inPlace.Reach;
        // The disc has a radius of 30, so its reach cannot be less; the upper bound leaves room
        // for the measuring method. This costs the first drawing.
        Assert.InRange(reach, 30, 40);

        using var ahead = Disc();
        ahead.MeasureReachAhead();
        // Asking twice still costs one drawing, which makes 2 in total, and reading Reach
        // afterwards uses that result.
        ahead.MeasureReachAhead();
        app.Frames(2);
        Assert.Equal(2, draws);
        Assert.Equal(reach, ahead.Reach);
        Assert.Equal(2, draws);

        // Revised while it is measured, the picture is measured again when its reach is wanted.
        using var revised = Disc();
        revised.MeasureReachAhead();
        revised.Revise();
        app.Frames(2);
        Assert.Equal(3, draws);
        Assert.Equal(reach, revised.Reach);
        Assert.Equal(4, draws);
    });

    private static SKColor PixelOf(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        // The point lies inside the 8 by 8 images passed here; a 4 by 4 image would not contain
        // it.
        return bitmap.GetPixel(4, 4);
    }

    private sealed class Disposal(Action disposed) : IDisposable
    {
        public void Dispose() => disposed();
    }

    /// <summary>Takes its image's picture away when destroyed, as a view that shows pictures in turn does.</summary>
    private sealed class ClearsPicture(Image image) : Component
    {
        /// <summary>
        /// The image may already be destroyed when this runs, and the tests above depend on both
        /// orders.
        /// </summary>
        protected internal override void OnDestroyed() => image.Picture = null;
    }

    private static SceneObject NewScreen() => new SceneObject("screen").Stretched();
}
