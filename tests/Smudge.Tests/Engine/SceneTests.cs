/*
 * Checks how scene objects live and die in the engine: the order of component callbacks, loading
 * and unloading scenes, timers, routines and tweens, failures, threads and focus. Most tests drive
 * frames by hand and then compare a list or a count of what happened. Where callbacks matter, Spy
 * components write to one shared list, so the order between components shows as well as the order
 * within each.
 */
namespace Smudge.Tests.Engine;

public class SceneTests
{
    [Fact]
    public void A_component_takes_its_steps_in_order() => Fresh.Engine(app =>
    {
        var steps = new List<string>();
        var root = new Template("pair", root =>
        {
            root.Add(new Spy("a", steps));
            root.AddChild("child").Add(new Spy("b", steps));
            // Adding a component while a template builds calls nothing on it; the callbacks come
            // once the whole tree stands, which is why both are created before either is enabled.
            Assert.Empty(steps);
        }).Instantiate();

        app.Frames();
        root.Children[0].SetActive(false);
        app.Frames();
        // The child is already inactive, so only a is disabled here, while both are destroyed. The
        // steps are compared without another frame, so this happens within the call.
        root.Destroy();

        Assert.Equal(
            "a created, b created, a enabled, b enabled, a start, b start, a frame, b frame, b disabled, a frame, "
            + "a disabled, a destroyed, b destroyed",
            string.Join(", ", steps));
    });

    [Fact]
    public void Unloading_a_scene_spares_the_other_scene_and_what_survives() => Fresh.Engine(app =>
    {
        // The second template makes an object outside its own root, which must still count as part
        // of that scene.
        Templates.Register(new Template("first", _ => { }), new Template("second", _ => new SceneObject("second's extra")));
        Stage.LoadAdditive("first");
        app.Frames();
        var first = Stage.ActiveScene!;
        // Made while the first scene is active, the popup belongs to it and goes when it is
        // unloaded.
        var popup = new SceneObject("popup");
        new SceneObject("kept").SurviveSceneLoads();

        var load = Stage.LoadAdditive("second");
        // The load takes effect in a later frame, so the first scene is still the active one here.
        Assert.False(load.IsDone);
        app.WaitUntil(() => load.IsDone);
        Stage.Unload(first);

        Assert.False(popup.IsAlive);
        Assert.Equal(["kept", "second", "second's extra"], Stage.Roots.Select(root => root.Name));
        Assert.Equal("second", Stage.ActiveScene!.Name);
    });

    [Fact]
    public void A_scene_built_ahead_waits_hidden_until_its_load_shows_it_above_what_was_made_since() => Fresh.Engine(app =>
    {
        var steps = new List<string>();
        int builds = 0;
        Templates.Register(new Template("first", _ => { }), new Template("second", root =>
        {
            builds++;
            root.Add(new Spy("a", steps));
        }));
        Stage.LoadAdditive("first");
        app.Frames();
        var first = Stage.ActiveScene!;

        Stage.BuildAhead("second");
        app.Frames();
        new SceneObject("popup");
        Assert.Empty(steps);
        Assert.DoesNotContain(Stage.ActiveObjects, node => node.Name == "second");

        var load = Stage.LoadAdditive("second");
        app.WaitUntil(() => load.IsDone);
        // The second scene was built before the popup but comes after it in the roots: its place
        // is settled when it is shown, not when it is built.
        Assert.Equal(["first", "popup", "second"], Stage.Roots.Select(root => root.Name));
        Stage.Unload(first);

        // One build shows that the load took the scene made ahead instead of making another.
        Assert.Equal(1, builds);
        Assert.Equal("a created, a enabled, a start, a frame", string.Join(", ", steps));
        Assert.Equal(["second"], Stage.Roots.Select(root => root.Name));
    });

    [Fact]
    public void A_scene_built_ahead_again_lets_the_first_build_go_with_the_top_level_objects_it_made() => Fresh.Engine(app =>
    {
        Templates.Register(new Template("first", _ => { }), new Template("second", _ => new SceneObject("badge")));
        Stage.LoadAdditive("first");
        app.Frames();

        Stage.BuildAhead("second");
        Stage.BuildAhead("second");
        var load = Stage.LoadAdditive("second");
        app.WaitUntil(() => load.IsDone);

        // Both builds made a badge, yet one is left: a discarded build must take along the objects
        // it made outside its root.
        Assert.Equal(["first", "second", "badge"], Stage.Roots.Select(root => root.Name));
    });

    [Fact]
    public void Game_time_stands_still_at_scale_zero_and_real_time_does_not() => Fresh.Engine(app =>
    {
        var done = new List<string>();
        Time.Scale = 0;
        DelayedCall.After(1, () => done.Add("game"));
        DelayedCall.AfterRealTime(1, () => done.Add("real"));

        // A second is 60 frames, so after 59 neither call is due and the next frame completes the
        // real one. The game call has counted nothing yet and needs a full second after the scale
        // returns to 1.
        app.Frames(59);
        Assert.Empty(done);
        app.Frames();
        Assert.Equal(["real"], done);

        Time.Scale = 1;
        app.Wait(1);
        Assert.Equal(["real", "game"], done);
    });

    [Fact]
    public void Routines_and_tweens_end_with_their_object() => Fresh.Engine(app =>
    {
        int steps = 0;
        // This Spy only lends its object a component to run the routine on; its notes go to a list
        // that nobody reads.
        var host = new SceneObject("host").Add(new Spy("", []));
        host.StartRoutine(Count());
        host.Owner.MoveTo(new(100, 0), 1).Eased(Ease.Linear).OnComplete(() => Assert.Fail("Completed."));
        // StartRoutine runs to the first yield at once, before any frame.
        Assert.Equal(1, steps);

        app.Wait(0.5);
        host.Owner.Destroy();
        app.Wait(1);

        // One step at the start and 30 in half a second make 31. The second after Destroy adds
        // none, and the linear move stays halfway, at 50 of 100.
        Assert.Equal(31, steps);
        Assert.Equal(50, host.Owner.Position.X, 0.01);

        IEnumerator<Wait> Count()
        {
            while (true)
            {
                steps++;
                yield return Wait.NextFrame;
            }
        }
    });

    [Fact]
    public void A_failure_is_logged_and_the_frame_goes_on() => Fresh.Engine(app =>
    {
        bool ran = false;
        App.Post(() => throw new InvalidOperationException("posted"));
        DelayedCall.After(0, () => throw new InvalidOperationException("routine"));
        Tween.Run(new SceneObject("a"), 1, _ => throw new InvalidOperationException("tween"));
        // With no duration this tween is due at once; it runs only if the failing one before it
        // doesn't stop the frame.
        Tween.Run(new SceneObject("b"), 0, _ => ran = true);

        app.Frames(3);

        Assert.True(ran);
        // Three failures over three frames: the failing tween lasts a second, so it must be
        // dropped after its first exception or it would add one each frame.
        Assert.Equal(3, app.TakeExceptions().Count);
    });

    [Fact]
    public void An_await_resumes_on_the_main_thread() => Fresh.Engine(app =>
    {
        var work = new TaskCompletionSource<bool>();
        App.RunOnWorker(() => work.SetResult(App.IsMainThread));
        var threads = Resume();

        // Waiting by frames lets the main thread run the rest of Resume; blocking on the result
        // here would keep it from ever finishing.
        app.WaitUntil(() => threads.IsCompleted);

        // The worker reports that it is not the main thread, and the code after the await that it
        // is.
        Assert.Equal((false, true), threads.Result);

        async Task<(bool Worker, bool Resumed)> Resume() => (await work.Task, App.IsMainThread);
    });

    [Fact]
    public void Focus_returns_only_when_the_window_has_it_and_nothing_covers_the_game() => Fresh.Engine(app =>
    {
        var steps = new List<string>();
        new SceneObject("spy").Add(new Spy("a", steps));

        // Taking focus gives the first notice. The blur then only pauses, since focus is already
        // gone, and disposing of the cover gives nothing back while the window is blurred; only
        // the window's return does.
        var cover = Focus.Take();
        app.Blur();
        cover.Dispose();
        app.Focus();
        App.Quit();

        Assert.Equal(
            ["a focus False", "a pause True", "a pause False", "a focus True", "a quit"],
            steps.Where(step => step.Split(' ')[1] is "focus" or "pause" or "quit"));
    });

    private sealed class Spy(string name, List<string> steps) : Component
    {
        protected internal override void OnCreated() => Note("created");

        protected internal override void OnEnabled() => Note("enabled");

        protected internal override void OnStart() => Note("start");

        protected internal override void OnFrame() => Note("frame");

        protected internal override void OnDisabled() => Note("disabled");

        protected internal override void OnDestroyed() => Note("destroyed");

        protected internal override void OnFocus(bool hasFocus) => Note($"focus {hasFocus}");

        protected internal override void OnPause(bool paused) => Note($"pause {paused}");

        protected internal override void OnQuit() => Note("quit");

        private void Note(string step) => steps.Add($"{name} {step}");
    }
}
