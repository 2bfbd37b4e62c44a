namespace PellucorGames.Engine;

/// <summary>A change over game time that ends with its object. <see cref="Tweens"/> has the common ones.</summary>
public sealed class Tween : IPending
{
    private static readonly List<Tween> All = [];

    private readonly SceneObject _owner;
    private readonly float _duration;
    private readonly Action<float> _apply;
    private readonly long _startFrame = Time.FrameCount;
    private Ease _ease;
    private bool _loops;
    private bool _yoyo;
    private bool _realTime;
    private double _elapsed;
    private Action? _completed;

    private Tween(SceneObject owner, float duration, Action<float> apply) =>
        (_owner, _duration, _apply) = (owner, duration, apply);

    /// <summary>True once the tween has completed or has been killed.</summary>
    public bool IsDone { get; private set; }

    /// <summary>From the next frame on, calls <paramref name="apply"/> with the eased progress from 0 to 1.</summary>
    public static Tween Run(SceneObject owner, float seconds, Action<float> apply)
    {
        var tween = new Tween(owner, seconds, apply);
        All.Add(tween);
        return tween;
    }

    /// <summary>Kills every tween of <paramref name="owner"/>.</summary>
    public static void KillAll(SceneObject owner)
    {
        foreach (var tween in All)
            tween.IsDone |= tween._owner == owner;
    }

    public Tween Eased(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        _elapsed = -seconds;
        return this;
    }

    /// <summary>Repeats without end: from the start each time, or back and forth.</summary>
    public Tween Looping(bool yoyo)
    {
        (_loops, _yoyo) = (true, yoyo);
        return this;
    }

    /// <summary>Runs on whatever <see cref="Time.Scale"/> is.</summary>
    public Tween InRealTime()
    {
        _realTime = true;
        return this;
    }

    public Tween OnComplete(Action completed)
    {
        _completed += completed;
        return this;
    }

    /// <summary>Stops where it is, without completing.</summary>
    public void Kill() => IsDone = true;

    internal static void StepAll()
    {
        for (int i = 0; i < All.Count; i++)
        {
            var tween = All[i];
            tween.IsDone |= !tween._owner.IsAlive;
            if (!tween.IsDone && tween._startFrame != Time.FrameCount)
                tween.Step();
        }

        All.RemoveAll(static tween => tween.IsDone);
    }

    private void Step()
    {
        _elapsed += _realTime ? Time.RealDelta : Time.Delta;
        if (_elapsed < 0)
            return;

        double rounds = _duration > 0 ? _elapsed / _duration : 1;
        double t = !_loops ? rounds : _yoyo ? 1 - Math.Abs((rounds % 2) - 1) : rounds % 1;
        IsDone = !_loops && rounds >= 1 - 1e-5;
        bool completed = IsDone;
        try
        {
            _apply(completed ? 1 : _ease.At((float)t));
            if (completed)
                _completed?.Invoke();
        }
        catch (Exception exception)
        {
            IsDone = true;
            Log.Exception(exception, _owner);
        }
    }
}
