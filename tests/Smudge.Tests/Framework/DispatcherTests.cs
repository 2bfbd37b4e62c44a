/*
 * Checks how work reaches the main thread, how the ready-made routines move a value, and how the
 * advertising id is delivered. Tests start threads and join them before stepping frames, so the
 * work is known to be queued when the frame begins. The id test runs two launches on one Device,
 * whose preferences carry the first answer over to the second.
 */
using PellucorGames.Toolwick.Coroutines;
using PellucorGames.Toolwick.Utilities;

namespace Smudge.Tests.Framework;

public class DispatcherTests
{
    [Fact]
    public void Work_from_any_thread_runs_in_order_on_the_main_thread_in_the_next_frame() => Fresh.Engine(app =>
    {
        List<string> ran = [];
        var worker = new Thread(() => MainThreadDispatcher.Enqueue(() =>
        {
            ran.Add($"first {App.IsMainThread}");
            // Queued while the dispatcher is already running, so it goes behind "second".
            MainThreadDispatcher.Enqueue(() => ran.Add("nested"));
        }));
        worker.Start();
        worker.Join();
        // A failure in EnqueueAsync ends up in its task, while one in plain Enqueue is recorded by
        // the app. That leaves one exception to take, and neither stops the work queued after it.
        var failing = MainThreadDispatcher.EnqueueAsync(() => throw new IOException());
        MainThreadDispatcher.Enqueue(() => throw new IOException());
        var passing = MainThreadDispatcher.EnqueueAsync(() => ran.Add("second"));
        Assert.Empty(ran);

        app.Frames();

        Assert.Equal(["first True", "second", "nested"], ran);
        Assert.True(failing.IsFaulted && passing.IsCompletedSuccessfully);
        Assert.Single(app.TakeExceptions());
    });

    [Fact]
    public void Work_from_another_thread_asks_for_the_frame_that_runs_it_at_once() => Fresh.Statics(() =>
    {
        using var device = new Device();
        using var host = AskingHost.Start(device);
        var headless = host.Headless;

        // The first summons the dispatcher; the second finds it there.
        foreach (string work in new[] { "first", "second" })
        {
            bool ran = false;
            var worker = new Thread(() => MainThreadDispatcher.Enqueue(() => ran = true));
            worker.Start();
            worker.Join();
            // A request of zero delay means a frame at once; without it an idle host could leave
            // the work waiting.
            Assert.True(host.TakeAsked().Contains(TimeSpan.Zero), $"The {work} work asked for no frame.");
            headless.Step();
            Assert.True(ran, $"The {work} work did not run in the frame.");
        }

        App.Quit();
    });

    [Fact]
    public void The_ready_made_routines_begin_at_the_current_value_and_end_exactly() => Fresh.Engine(app =>
    {
        var target = new SceneObject("target");
        var image = target.Add(new Image { Color = new Color(1, 0, 0, 0.2f) });

        target.ScaleOut(0).Start();
        image.FadeIn(1).Start();
        Assert.Equal((Vector2.One, 0.2f), (target.Scale, image.Alpha));
        app.Frames();
        Assert.Equal(Vector2.Zero, target.Scale);
        app.Wait(0.5);
        // Halfway through one second the alpha is 0.2 + 0.8 * 0.5 = 0.6, and the tolerance allows
        // for whole frames.
        Assert.Equal(0.6, image.Alpha, 0.03);
        app.Wait(0.6);
        Assert.Equal(new Color(1, 0, 0), image.Color);
    });

    [Fact]
    public void The_advertising_id_comes_from_a_worker_and_is_the_same_at_the_next_launch()
    {
        using var device = new Device();
        for (int launch = 0; launch < 2; launch++)
        {
            Fresh.Engine(device, app =>
            {
                (string? Id, bool OnMainThread) answer = default;
                AdIdUtility.FetchAndDo(id => answer = (id, App.IsMainThread));
                app.WaitUntil(() => answer.Id is not null);

                if (!Preferences.HasKey("firstId"))
                    Preferences.SetString("firstId", Guid.Parse(answer.Id!).ToString());
                Assert.Equal((Preferences.GetString("firstId"), false), answer);
            });
        }
    }
}
