/*
 * Plays the part of a store using timers and the answers in SimulationConfig. Each request raises
 * busy, and Simulate starts a coroutine that later clears busy and raises the result.
 * Initialization takes the same path but only reports its result. A subscription bought with a
 * succeeding mode also starts a second timer that raises its expiry.
 */
using PellucorGames.Toolwick.Coroutines;

namespace PellucorGames.CoffraModule.Simulation;

/// <summary>Sells without a store: every request gets its configured answer after a delay, side by side with any other.</summary>
public sealed class SimulationPurchasingService : PurchasingService<SimulationPurchasingService>
{
    /// <summary>
    /// Serves both as the wait of the modes without a delay and as the lower limit for the
    /// configured one.
    /// </summary>
    private const float ShortestDelay = 1;
    private const float ShortestSubscription = 60;

    public override bool IsBusy => false;
    public override IapStore Store => Settings.Store;

    private static SimulationConfig Settings => ModuleConfig.SimulationConfig;

    public override void RequestRestore()
    {
        RaiseBusy(true);
        Simulate(Settings.RestoreMode, success =>
        {
            RaiseBusy(false);
            RaiseRestored(success);
        });
    }

    public override void RequestPurchase(string productId, string[]? tags)
    {
        // The mode is read once, so the answer and the subscription's expiry agree even if the
        // settings change during the wait.
        var (product, mode) = (GetProduct(productId), Settings.PurchaseMode);
        RaiseBusy(true);
        Simulate(mode, success =>
        {
            RaiseBusy(false);
            // An unknown id fails only after the wait, whatever the mode. For a known one, IsHeld
            // is read before the listeners run, so it does not yet reflect what they grant for
            // this purchase.
            if (product is null)
                RaiseFailed(productId, PurchaseFailReason.ProductUnavailable, notifyUser: true);
            else if (success)
                RaisePurchased(new PurchaseInfo("", tags, product, !product.IsHeld), notifyUser: true, isRenewal: false);
            else
                RaiseFailed(productId, Settings.FailReason, notifyUser: true);
        });

        // Both timers start at the request, not at the answer: in OkDelayed with a delay of 5 and
        // a duration of 90, the purchase arrives after 5 seconds and the expiry after 90.
        if (product?.Type == ProductType.Subscription && Succeeds(mode))
            Later(Seconds(mode, Settings.SubscriptionExpireDuration, ShortestSubscription), () => RaiseExpired(product)).Start();
    }

    protected override void Initialize(Action<InitializationResult> setResult) => Simulate(
        Settings.InitMode,
        success => setResult(success ? InitializationResult.Initialized : InitializationResult.FailedToInitialize));

    private static void Simulate(SimulationMode mode, Action<bool> answer)
    {
        // An undefined mode starts no coroutine, so answer is not called for it.
        if (Enum.IsDefined(mode))
            Later(Seconds(mode, Settings.OperationDelay, ShortestDelay), () => answer(Succeeds(mode))).Start();
    }

    private static bool Succeeds(SimulationMode mode) => mode is SimulationMode.Ok or SimulationMode.OkDelayed;

    /// <summary>
    /// With a least of 1, a delayed mode set to 0.5 waits 1 second and one set to 5 waits 5; Ok and
    /// Fail ignore the setting and wait 1.
    /// </summary>
    private static float Seconds(SimulationMode mode, float whenDelayed, float least) =>
        mode is SimulationMode.OkDelayed or SimulationMode.FailDelayed ? Math.Max(whenDelayed, least) : least;

    /// <summary>
    /// As an iterator, this does nothing when called; the wait and the action happen only once
    /// Start runs it.
    /// </summary>
    private static IEnumerator<Wait> Later(float seconds, Action action)
    {
        yield return Wait.RealSeconds(seconds);
        action();
    }
}
