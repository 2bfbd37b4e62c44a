using System.Collections.Immutable;
using Utilities;

namespace PellucorGames.Toolwick;

/// <summary>The one-shot result of a start, and those who wait for it.</summary>
internal sealed class Outcome
{
    private ImmutableArray<Waiter> _waiters = [];

    public Subject<InitializationResult> State { get; } = new(InitializationResult.FailedToInitialize);
    public bool IsReported { get; private set; }

    public void WhenReady(Action<InitializationResult>? callback) => Await(new Waiter(null, callback));

    public void WhenInitialized(Action? callback) => When(InitializationResult.Initialized, callback);

    public void WhenFailedToInitialize(Action? callback) => When(InitializationResult.FailedToInitialize, callback);

    /// <summary>False, and nothing changes, when a result has already been reported.</summary>
    public bool TryReport(InitializationResult result)
    {
        if (IsReported)
            return false;

        IsReported = true;
        State.Value = result;
        foreach (var waiter in _waiters)
        {
            if (!waiter.Accepts(result))
                continue;

            ImmutableInterlocked.Update(ref _waiters, waiters => waiters.Remove(waiter));
            Guard.Run(waiter.Callback, result);
        }

        return true;
    }

    /// <summary>Lets one more result be reported, to those who still wait.</summary>
    public void Reopen() => IsReported = false;

    private void When(InitializationResult wanted, Action? callback) => Await(new Waiter(wanted, _ => callback?.Invoke()));

    private void Await(Waiter waiter)
    {
        if (IsReported && waiter.Accepts(State))
            waiter.Callback?.Invoke(State);
        else
            ImmutableInterlocked.Update(ref _waiters, waiters => waiters.Add(waiter));
    }

    private sealed record Waiter(InitializationResult? Wanted, Action<InitializationResult>? Callback)
    {
        public bool Accepts(InitializationResult result) => Wanted is null || Wanted == result;
    }
}
