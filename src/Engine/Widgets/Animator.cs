namespace PellucorGames.Engine;

/// <summary>Plays one of its named animations at a time, in real time, and tells when one has reached its end.</summary>
public sealed class Animator : Component
{
    /// <summary>A stalled frame counts for no more than this, so that a short animation is still seen.</summary>
    private const float LongestFrame = 0.1f;

    // Of a class, not a tuple: a dictionary of a value type is compiled at the first pop-up, not ahead.
    private readonly Dictionary<string, Animation> _animations = [];
    private readonly HashSet<string> _raised = [];
    private float _elapsed;

    /// <summary>Raised with the name of an animation that has played to its end.</summary>
    public event Action<string>? Ended;

    /// <summary>The animation that plays whenever the animator is enabled.</summary>
    public string? Entry { get; set; }

    public string? Playing { get; private set; }

    /// <summary>Names an animation. <paramref name="apply"/> gets the share of the time that has passed, from 0 to 1.</summary>
    public Animator Define(string name, float seconds, Action<float> apply)
    {
        _animations[name] = new(seconds, apply);
        return this;
    }

    public Animator OnEnd(string name, Action action)
    {
        Ended += ended =>
        {
            if (ended == name)
                action();
        };
        return this;
    }

    /// <summary>Starts the animation of that name, unless it is playing already.</summary>
    public void SetTrigger(string name)
    {
        if (!_animations.TryGetValue(name, out var animation))
        {
            Log.Warning($"\"{Owner}\" has no animation \"{name}\".", this);
        }
        else if (Playing != name)
        {
            (Playing, _elapsed) = (name, 0);
            animation.Apply(0);
        }
    }

    /// <summary>A switch that starts the animation of its name when it goes on.</summary>
    public void SetBool(string name, bool value)
    {
        if (!value)
            _raised.Remove(name);
        else if (_raised.Add(name))
            SetTrigger(name);
    }

    protected internal override void OnEnabled()
    {
        if (Entry is not null && Playing is null)
            SetTrigger(Entry);
    }

    protected internal override void OnDisabled()
    {
        Playing = null;
        _raised.Clear();
    }

    protected internal override void OnFrame()
    {
        if (Playing is not { } name)
            return;

        var (seconds, apply) = _animations[name];
        _elapsed += Math.Min(Time.RealDelta, LongestFrame);
        bool isOver = _elapsed >= seconds;
        if (isOver)
            Playing = null;
        apply(isOver ? 1 : _elapsed / seconds);
        if (isOver)
            Ended?.Invoke(name);
    }

    private sealed record Animation(float Seconds, Action<float> Apply);
}
