/*
 * Plays one burst of five identical particles through its whole life and checks pixels at each
 * stage: black at the peak, red back at the start, and white once the particles are gone.
 */
using SkiaSharp;

namespace Smudge.Tests.Engine;

public sealed class ParticleTests
{
    [Fact]
    public void A_burst_rises_takes_a_new_material_falls_and_leaves_nothing_behind() => Fresh.Engine(app =>
    {
        var burst = new ParticleSystem
        {
            Count = 5,
            Colors = [Color.Black],
            Spread = 0,
            Speed = (1000, 1000),
            Size = (100, 100),
            Seconds = (2.5f, 2.5f),
            Gravity = 1000,
            Drag = 0.01f,
        };
        var element = new SceneObject("burst").Add(new ParticleElement { Systems = [burst] });
        // Without drag, a speed of 1000 against a gravity of 1000 peaks after 1 s at 1000² / (2 ×
        // 1000) = 500; the slight drag makes that about 497. The fall takes about as long, so the
        // second wait ends near the start.
        var (start, peak) = (Screen.CanvasSize / 2, (Screen.CanvasSize / 2) - new Vector2(0, 497));
        app.PaintsEveryFrame = true;

        element.Play();
        app.Wait(1);
        Assert.Equal(SKColors.Black, app.ColorAt(peak));
        Assert.InRange(Assert.Single(app.Host.Display.LastPresented).Height, 50, 90);

        burst.Material = new Picture(new(10, 10), canvas => canvas.DrawRect(0, 0, 10, 10, new SKPaint { Color = SKColors.Red }));
        element.Refresh();
        app.Wait(1);
        Assert.Equal(SKColors.Red, app.ColorAt(start));
        Assert.Equal(SKColors.White, app.ColorAt(peak));

        // A material freed while its particles fly is shown no more.
        burst.Material.Dispose();
        app.Frames();
        Assert.Equal(SKColors.White, app.ColorAt(start));

        // The waits now pass 2.6 s, beyond the particles' 2.5 s.
        app.Wait(0.6);
        using var screen = app.Screenshot();
        Assert.False(screen.GetPixelSpan().ContainsAnyExcept(byte.MaxValue));
        app.Frames();
        Assert.False(Painter.Paint());
    });
}
