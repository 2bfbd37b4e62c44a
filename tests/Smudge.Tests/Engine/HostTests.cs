/*
 * Pins down how the engine's frame loop treats time, posted work and quitting. Fresh starts an
 * engine, a test schedules work through DelayedCall or App.Post, and frames are then stepped by
 * hand, so what was served can be read from flags or from Time.FrameCount. The test of early
 * frames drives a host itself, because it has to read the waits asked for between steps.
 */
namespace Smudge.Tests.Engine;

public class HostTests
{
    [Fact]
    public void Launches_on_one_device_draw_different_numbers_and_another_device_repeats_them()
    {
        using Device one = new(), another = new();

        // Each Draw starts an engine of its own on the device, so three draws are three launches:
        // the device carries something from one to the next, and a new device begins the same
        // sequence again.
        Guid[] drawn = [Draw(one), Draw(one), Draw(one)];

        Assert.Distinct(drawn);
        Assert.Equal(drawn, new[] { Draw(another), Draw(another), Draw(another) });

        static Guid Draw(Device device)
        {
            var guid = new Guid[1];
            Fresh.Engine(device, _ => guid[0] = Chance.NewGuid());
            return guid[0];
        }
    }

    [Fact]
    public void Game_time_stands_still_in_the_background_when_frames_do() => Fresh.Engine(app =>
    {
        App.RunInBackground = false;
        var call = DelayedCall.After(1, () => { });

        // The two seconds in the background would more than cover the one-second call if they
        // counted.
        app.Blur();
        app.Wait(2);
        app.Focus();
        Assert.False(call.IsDone);

        app.Wait(1);
        Assert.True(call.IsDone);
    });

    [Fact]
    public void Posted_work_and_a_real_time_wait_ask_for_an_early_frame_until_they_are_served() => Fresh.Statics(() =>
    {
        using var device = new Device();
        using var host = AskingHost.Start(device);
        var headless = host.Headless;

        // A routine that runs every frame and a pending game-time call ask for nothing, which sets
        // the baseline for the two kinds of work below.
        new SceneObject("ticker").Add(new Ticker()).StartRoutine(EveryFrame());
        DelayedCall.After(1, () => { });
        headless.Step();
        Assert.Empty(host.TakeAsked());

        bool served = false;
        var poster = new Thread(() => App.Post(() => served = true));
        poster.Start();
        // Joining makes sure the post has been made before the asked waits are read.
        poster.Join();
        Assert.Equal([TimeSpan.Zero], host.TakeAsked());
        headless.Step();
        Assert.True(served);
        Assert.Empty(host.TakeAsked());

        // After each step one frame less is left: 2.5, 1.5, then 0.5, and the fourth step passes
        // the due time. The half frame keeps that time away from a frame's edge, where rounding
        // could decide.
        var call = DelayedCall.AfterRealTime(3.5 * HeadlessHost.FrameSeconds, () => { });
        foreach (double framesLeft in new[] { 2.5, 1.5, 0.5 })
        {
            headless.Step();
            Assert.Equal(framesLeft * HeadlessHost.FrameSeconds, Assert.Single(host.TakeAsked()).TotalSeconds, 1e-3);
        }

        headless.Step();
        Assert.True(call.IsDone);
        Assert.Empty(host.TakeAsked());

        // So many seconds do not fit in a TimeSpan, yet the step must still ask for a long wait
        // and not overflow.
        DelayedCall.AfterRealTime(double.MaxValue, () => { });
        headless.Step();
        Assert.True(Assert.Single(host.TakeAsked()) > TimeSpan.FromHours(1));
        App.Quit();

        static IEnumerator<Wait> EveryFrame()
        {
            while (true)
                yield return Wait.NextFrame;
        }
    });

    [Fact]
    public void Posts_made_in_a_frame_are_served_before_it_ends_for_a_few_rounds_and_later_ones_wait() => Fresh.Engine(app =>
    {
        List<(int Step, long Frame)> served = [];
        long frame = 0;
        DelayedCall.After(0, () =>
        {
            frame = Time.FrameCount;
            PostStep(1);
        });

        app.Frames(4);

        // Step 4 is posted in the first frame but left over, so the next frame serves it and then
        // three more that are posted on the way. The chain has no end, hence the cut to eight.
        Assert.Equal(
            [(1, frame), (2, frame), (3, frame), (4, frame + 1), (5, frame + 1), (6, frame + 1), (7, frame + 1), (8, frame + 2)],
            served[..8]);

        void PostStep(int step) => App.Post(() =>
        {
            served.Add((step, Time.FrameCount));
            PostStep(step + 1);
        });
    });

    [Fact]
    public void What_a_frame_posts_is_started_and_laid_out_before_it_is_painted() => Fresh.Engine(app =>
    {
        List<(string Step, long Frame)> steps = [];
        long posted = 0;
        DelayedCall.After(0, () =>
        {
            posted = Time.FrameCount;
            App.Post(() => new SceneObject("posted").Add(new StepNotes(steps)));
        });

        app.Frames(2);

        // The component comes too late for its first frame step, but is still started and given
        // its late step in the frame that posted it.
        Assert.Equal([("start", posted), ("late", posted), ("frame", posted + 1), ("late", posted + 1)], steps);
    });

    [Fact]
    public void What_a_quit_posts_is_not_served() => Fresh.Engine(app =>
    {
        bool served = false;
        DelayedCall.After(0, () => App.Post(() =>
        {
            App.Quit();
            App.Post(() => served = true);
        }));

        app.Frames();

        Assert.True(App.IsQuitting);
        Assert.False(served);
    });

    private sealed class Ticker : Component;

    private sealed class StepNotes(List<(string Step, long Frame)> steps) : Component
    {
        protected internal override void OnStart() => steps.Add(("start", Time.FrameCount));

        protected internal override void OnFrame() => steps.Add(("frame", Time.FrameCount));

        protected internal override void OnLateFrame() => steps.Add(("late", Time.FrameCount));
    }
}
