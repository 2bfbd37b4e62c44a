namespace PellucorGames.Engine;

/// <summary>
/// A piece of behaviour on a <see cref="SceneObject"/>. Its steps run in this order: created (when its object is first
/// active), enabled, start (before its first frame), frame, late frame, disabled, destroyed.
/// </summary>
public abstract class Component
{
    private bool _created;

    /// <summary>The object that carries this component.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>False once the object has been destroyed.</summary>
    public bool IsAlive => Owner is { IsAlive: true };

    /// <summary>A component that is switched off gets no steps and, if it is a graphic, is not drawn.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Owner is not null)
                SyncRunning();
        }
    } = true;

    /// <summary>True between the enabled and the disabled step.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Components with a lower order take each step earlier; equals go in the order they were enabled.</summary>
    protected internal virtual int FrameOrder => 0;

    internal bool HasStarted { get; set; }

    /// <summary>Runs the first step now and the rest across frames, until the object is hidden or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routine.Start(this, steps);

    public void StopAllRoutines() => Routine.StopAll(this);

    protected internal virtual void OnCreated() { }

    protected internal virtual void OnEnabled() { }

    protected internal virtual void OnStart() { }

    protected internal virtual void OnFrame() { }

    /// <summary>Runs after every frame step, routine and tween: the place for layout.</summary>
    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnDisabled() { }

    protected internal virtual void OnDestroyed() { }

    protected internal virtual void OnFocus(bool hasFocus) { }

    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnQuit() { }

    internal void CreateOnce()
    {
        if (_created || !Owner.IsActiveInTree)
            return;

        _created = true;
        Guard.Run(static component => component.OnCreated(), this);
    }

    internal void SyncRunning()
    {
        bool shouldRun = _created && Enabled && Owner.IsActiveInTree;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
        {
            FrameLoop.Add(this);
            Guard.Run(static component => component.OnEnabled(), this);
        }
        else
        {
            FrameLoop.Remove(this);
            Guard.Run(static component => component.OnDisabled(), this);
        }
    }

    internal void Destroy()
    {
        if (_created)
            Guard.Run(static component => component.OnDestroyed(), this);
    }
}
