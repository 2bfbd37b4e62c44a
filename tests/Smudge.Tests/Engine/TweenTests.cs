/*
 * Checks tweens by letting time pass on a fresh engine and comparing the animated values with
 * those due at that moment. Each test runs several tweens side by side, so one wait serves them
 * all.
 */
namespace Smudge.Tests.Engine;

public class TweenTests
{
    [Fact]
    public void A_tween_eases_from_where_its_target_was_completes_once_and_a_killed_one_stays_put() => Fresh.Engine(app =>
    {
        var box = new SceneObject("box").At(20, 0);
        var image = box.Add<Image>();
        int completions = 0;
        box.MoveTo(new Vector2(120, 0), 1).OnComplete(() => completions++);
        var fade = image.FadeTo(0, 1).Eased(Ease.Linear);
        var fill = image.FillTo(0, 1).Delayed(0.5f);

        app.Wait(0.5);
        // The default ease has covered three quarters at half time: 20 + 0.75 × 100. The delayed
        // fill has yet to start; half a second later it stands at 1 - 0.75 = 0.25.
        Assert.Equal(20 + 75, box.Position.X, 0.01);
        Assert.Equal(0.5f, image.Alpha, 0.01);
        Assert.Equal(1f, image.FillAmount, 0.01);

        fade.Kill();
        app.Wait(0.5);
        Assert.Equal((120f, 1), (box.Position.X, completions));
        Assert.Equal(0.5f, image.Alpha, 0.01);
        Assert.Equal(0.25f, image.FillAmount, 0.01);

        app.Wait(1);
        Assert.Equal((1, 0f), (completions, image.FillAmount));
        Assert.True(fade.IsDone);
    });

    [Fact]
    public void A_loop_goes_on_while_the_game_stands_still_only_in_real_time_and_a_shake_comes_to_rest() => Fresh.Engine(app =>
    {
        var dial = new SceneObject("dial");
        var hand = new SceneObject("hand").At(0, 0);
        var bell = new SceneObject("bell") { Rotation = 10 };
        var swing = dial.TurnTo(90, 1).Eased(Ease.Linear).Looping(yoyo: true).InRealTime();
        var march = hand.MoveTo(new Vector2(100, 0), 1).Eased(Ease.Linear).Looping(yoyo: false);
        bell.ShakeRotation(1, 20, 10);

        app.Wait(0.25);
        Assert.NotEqual(10, bell.Rotation, 0.5);
        // Now 1.5 seconds in: the dial is halfway back from 90, the hand halfway through its
        // second pass from 0, and the one-second shake is over.
        app.Wait(1.25);
        Assert.Equal(45, dial.Rotation, 0.5);
        Assert.Equal(50, hand.Position.X, 0.5);
        Assert.Equal(10, bell.Rotation);

        Time.Scale = 0;
        app.Wait(0.5);
        // In real time the dial has run on to 2.0 and is back at 0; the hand stays where the zero
        // scale stopped it.
        Assert.Equal(0, dial.Rotation, 0.5);
        Assert.Equal(50, hand.Position.X, 0.5);
        Assert.False(swing.IsDone || march.IsDone);
    });
}
