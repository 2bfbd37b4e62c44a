using Utilities;

namespace PellucorGames.Toolwick.Managers;

/// <summary>Turns the focus and pause notices into one observable flag. The last notice decides.</summary>
public sealed class PauseStateManager : SingletonBehaviour<PauseStateManager>
{
    private Func<bool> _countsAsPaused = static () => true;

    /// <summary>True while the application is in the background or has lost the focus.</summary>
    public static Subject<bool> Paused { get; } = new(false);

    public static void Inject() => Resolve();

    /// <summary>Lets the caller decide whether a pause or a lost focus counts as paused.</summary>
    public static void SetExternalPauseStateGetter(Func<bool> externalPauseStateGetter) =>
        Instance._countsAsPaused = externalPauseStateGetter ?? throw new ArgumentNullException(
            nameof(externalPauseStateGetter), "You cannot set a null external pause state getter");

    protected override void OnFocus(bool hasFocus) => OnPause(!hasFocus);

    protected override void OnPause(bool paused) => Paused.Value = paused && _countsAsPaused();
}
