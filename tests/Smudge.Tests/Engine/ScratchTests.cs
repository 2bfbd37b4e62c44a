/*
 * Checks scratching from simulated touch to painted pixel: each test opens a 600 by 600
 * ScratchArea at the canvas centre on a fresh engine, erases some of it, then checks the share
 * erased on the area's Meter or the colours on screen. White shows where the art is gone. Points
 * are mostly offsets from Middle in canvas units.
 */
using SkiaSharp;

namespace Smudge.Tests.Engine;

public sealed class ScratchTests
{
    private const string Square = "<rect width='600' height='600' fill='#F00'/>";

    private static readonly Vector2 Middle = Screen.CanvasSize / 2;

    [Fact]
    public void A_stroke_is_unbroken_and_erases_the_same_at_any_speed_and_window_size() => Fresh.Engine(app =>
    {
        var area = OpenArea(Square);
        app.Drag(Middle - new Vector2(400, 0), Middle + new Vector2(400, 0));
        float fast = area.Meter.Fraction;

        Assert.Equal(100 / 600f, fast, 0.006f);
        // The stroke reaches 50 to each side, so the row at 44 runs close to its edge, where gaps
        // between the steps of a fast drag would show first.
        for (float x = -295; x < 300; x += 5)
            Assert.Equal(SKColors.White, app.ColorAt(Middle + new Vector2(x, 44)));
        Assert.Equal(SKColors.Red, app.ColorAt(Middle + new Vector2(0, 56)));

        // Without Clear the first band would still be erased, and the second reading would match
        // it whatever the slow drag did.
        area.Clear();
        app.Host.Display.PixelSize = new(1280, 720);
        app.Frames();
        app.Drag([.. Enumerable.Range(0, 161).Select(step => Middle + new Vector2((step * 5) - 400, 0))]);

        Assert.Equal(fast, area.Meter.Fraction, 0.0005f);
    });

    [Fact]
    public void Only_art_inside_the_frame_counts_however_translucent_it_is() => Fresh.Engine(app =>
    {
        var area = OpenArea("""
            <rect width='60' height='60' opacity='.15'/><rect x='540' y='540' width='60' height='60'/>
            <rect x='700' y='540' width='300' height='60'/>
            """);
        var points = area.CoveredPoints(spacing: 30);

        app.Tap(area.Owner.CanvasRect.Center());
        Assert.Equal(0, area.Meter.Fraction);

        app.Tap(Vector2.Transform(new(30, 30), area.Owner.LocalToCanvas));
        Assert.Equal(0.5f, area.Meter.Fraction, 0.01f);

        // At a spacing of 30, each 60-wide square holds 2 × 2 points, so two squares give 8. The
        // rect at x 700 lies beyond the 600-wide frame and must add none.
        Assert.Equal(8, points.Count);
        app.Tap(points[^1]);
        app.Tap(points[^4]);
        Assert.Equal(1, area.Meter.Fraction);
    });

    [Fact]
    public void Nothing_is_erased_while_either_switch_is_off() => Fresh.Engine(app =>
    {
        var area = OpenArea(Square);
        area.InputEnabled = false;
        app.Tap(Middle);
        area.InputEnabled = true;

        app.Press(Middle - new Vector2(250, 0));
        ScratchArea.ScratchingEnabled = false;
        app.MoveTo(Middle + new Vector2(250, 0));
        ScratchArea.ScratchingEnabled = true;
        // The pointer is still down. Joined to the last point before the switch went off, the
        // stroke would run from -250 to 251 and cut Middle; only the spot around 251 may go.
        app.MoveTo(Middle + new Vector2(251, 0));

        Assert.Equal(SKColors.Red, app.ColorAt(Middle));
        Assert.Equal(SKColors.White, app.ColorAt(Middle + new Vector2(250, 0)));
    });

    [Fact]
    public void A_full_meter_stays_full_until_its_latch_is_reset() => Fresh.Engine(app =>
    {
        var area = OpenArea(Square);
        app.Tap(Middle);
        area.Fill();
        area.Meter.UpdateNow();
        Assert.Equal(SKColors.White, app.ColorAt(Middle + new Vector2(200)));

        // Clear brings the art back but the full reading is held, so picture and meter disagree
        // until ResetCompletion lets UpdateNow measure again.
        area.Clear();
        app.Frames();
        Assert.Equal(1, area.Meter.Fraction);
        Assert.Equal(SKColors.Red, app.ColorAt(Middle));

        area.Meter.ResetCompletion();
        area.Meter.UpdateNow();
        Assert.Equal(0, area.Meter.Fraction);
    });

    [Fact]
    public void The_brush_keeps_its_shape_on_a_turned_area_and_the_cut_moves_with_it() => Fresh.Engine(app =>
    {
        var area = OpenArea(Square);
        area.Brush = Picture.FromSvg(Svg("<rect width='200' height='40'/>", 200, 40));
        (area.Owner.Rotation, area.Owner.Scale) = (90, new(1.5f));

        app.Tap(Middle + new Vector2(0, 300));

        // At scale 1.5 the area covers 900 × 900 of canvas. The brush must still cut 200 × 40,
        // about 0.0099 of it; scaled with the area it would cut 0.022.
        Assert.Equal(200 * 40 / (900f * 900), area.Meter.Fraction, 0.001f);
        Assert.Equal(SKColors.White, app.ColorAt(Middle + new Vector2(90, 300)));
        Assert.Equal(SKColors.Red, app.ColorAt(Middle + new Vector2(0, 330)));

        // Turning back carries the cut from (0, 300) to (300, 0) and stands it upright, 40 wide
        // and 200 tall, so (300, 90) is now inside it.
        area.Owner.Rotation = 0;
        Assert.Equal(SKColors.White, app.ColorAt(Middle + new Vector2(300, 90)));
        Assert.Equal(SKColors.Red, app.ColorAt(Middle + new Vector2(90, 300)));
    });

    [Fact]
    public void A_cut_survives_a_tint_and_a_resize_and_repaints_only_its_surroundings() => Fresh.Engine(app =>
    {
        var area = OpenArea("<rect width='600' height='600' fill='#C86432'/>");
        app.PaintsEveryFrame = true;
        app.Frames();
        app.Tap(Middle);
        Assert.InRange(Assert.Single(app.Host.Display.LastPresented).Width, 50, 60);

        area.Image.Color = new Color(0.5f, 1, 0);
        // The tint multiplies each channel: 200 × 0.5, 100 × 1 and 50 × 0.
        Assert.Equal(new SKColor(100, 100, 0), app.ColorAt(Middle + new Vector2(60, 0)));

        app.Host.Display.PixelSize = new(1080, 1920);
        app.Frames(2);

        Assert.False(Painter.Paint());
        Assert.Equal(SKColors.White, app.ColorAt(Middle + new Vector2(48, 0)));
        Assert.Equal(new SKColor(100, 100, 0), app.ColorAt(Middle + new Vector2(51, 0)));
    });

    /// <summary>
    /// Overflow stays visible so that art can reach past the stated size, as the rect at x 700
    /// does.
    /// </summary>
    private static string Svg(string art, int width, int height) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='{width}' height='{height}' overflow='visible'>{art}</svg>";

    private static ScratchArea OpenArea(string art)
    {
        var area = ScratchArea.AddTo(new SceneObject("area"), VectorArt.FromSvg(Svg(art, 600, 600)), SKRect.Create(600, 600));
        area.InputEnabled = true;
        return area;
    }
}
