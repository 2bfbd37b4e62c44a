namespace Utilities;

/// <summary>An event that remembers having happened. A listener that once had to wait for it is called at most once.</summary>
public sealed class OneTimeEvent
{
    private readonly HashSet<Action> _known = [];
    private Action? _waiting;
    private bool _set;

    public void Subscribe(Action listener)
    {
        if (_known.Contains(listener))
            return;

        if (_set)
        {
            listener();
            return;
        }

        lock (_known)
        {
            _known.Add(listener);
            _waiting += listener;
        }
    }

    public void Unsubscribe(Action listener)
    {
        lock (_known)
            _waiting -= listener;
    }

    public void Raise()
    {
        Action? due;
        lock (_known)
            (due, _waiting, _set) = (_waiting, null, true);
        Guard.RunEach(due);
    }

    public void Reset() => _set = false;
}
