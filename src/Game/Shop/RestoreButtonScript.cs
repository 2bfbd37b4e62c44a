/*
 * A click asks Coffra to restore, and the outcome arrives through two events that are heard only
 * while this component is enabled. Either outcome replaces the button's caption.
 */
using PellucorGames.CoffraModule;

namespace Smudge.Shop;

/// <summary>Asks the store for earlier purchases, and says on its button how that went.</summary>
public sealed class RestoreButtonScript(Label caption) : Component
{
    public void RestoreButtonClick()
    {
        // A request that is not accepted counts as a failure at once. Before Coffra is initialized
        // a click does nothing.
        if (AppInitialize.Instance.CoffraIsInitialized && !Coffra.TryRestore())
            RestoreFailed();
    }

    public void RestoreSuccess()
    {
        Log.Info("Restore Success");
        caption.Localized("Shop/Restored");
    }

    public void RestoreFailed()
    {
        Log.Info("Restore Failed");
        caption.Localized("Shop/RestoreFailed");
    }

    protected override void OnEnabled()
    {
        Coffra.RestoreSuccess += RestoreSuccess;
        Coffra.RestoreFailed += RestoreFailed;
    }

    protected override void OnDisabled()
    {
        Coffra.RestoreSuccess -= RestoreSuccess;
        Coffra.RestoreFailed -= RestoreFailed;
    }
}
