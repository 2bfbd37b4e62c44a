namespace Utilities;

/// <summary>A value that tells its listeners when it changes.</summary>
public sealed class Subject<T>(T initial)
{
    private T _value = initial;

    /// <param name="init">True only for the call that is made at subscription.</param>
    public delegate void SubscriptionCallback(bool init, T value);

    private event SubscriptionCallback? Changed;

    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value))
                return;

            _value = value;
            Guard.RunEach(Changed, listener => listener(false, value));
        }
    }

    public static implicit operator T(Subject<T> subject) => subject.Value;

    public void SetWithoutNotify(T value) => _value = value;

    /// <summary>Adds the listener and calls it at once with the current value.</summary>
    public void Subscribe(SubscriptionCallback? listener)
    {
        Changed += listener;
        listener?.Invoke(true, _value);
    }

    public void Unsubscribe(SubscriptionCallback? listener) => Changed -= listener;
}
