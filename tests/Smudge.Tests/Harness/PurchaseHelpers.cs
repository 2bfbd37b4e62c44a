using PellucorGames.CarrowinModule;
using PellucorGames.CoffraModule;
using PellucorGames.Sandbox.Store;
using PellucorGames.Sdks;
using PellucorGames.Sdks.Store;

namespace Smudge.Tests.Harness;

/// <summary>Starts the purchase module, and buys at the sandbox's store.</summary>
public static class PurchaseHelpers
{
    public static StoreStandIn Store(this TestPlayer app) => (StoreStandIn)Sdk.Of<IStoreSdk>();

    /// <summary>Starts the inventory and the purchase module. The list gains a line for each of its events.</summary>
    public static List<string> StartPurchases(this TestPlayer app)
    {
        List<string> heard = [];
        Coffra.BusyStateChanged += isBusy => heard.Add(isBusy ? "busy" : "idle");
        Coffra.Purchased += (info, notifyUser, isRenewal) => heard.Add(
            $"{(isRenewal ? "renewed" : info.isFirstGrant ? "bought" : "replayed")} {info.purchasedProduct.Id}"
            + Whose(notifyUser));
        Coffra.Failed += (product, reason, notifyUser) => heard.Add($"{reason} {product.Id}{Whose(notifyUser)}");
        Coffra.RestoreSuccess += () => heard.Add("restored");
        Coffra.RestoreFailed += () => heard.Add("not restored");

        bool reported = false;
        Carrowin.Instance.Initialize();
        Coffra.Instance.Initialize();
        Coffra.Instance.WhenReady(_ => reported = true);
        app.WaitUntil(() => reported, what: "the purchase module");
        return heard;

        static string Whose(bool notifyUser) => notifyUser ? "" : " unasked";
    }

    /// <summary>Presses a button of the store's sheet, and gives the store a moment to answer.</summary>
    public static void AnswerStore(this TestPlayer app, string button = "buyButton")
    {
        app.WaitFor("storeSheet/" + button);
        app.Tap("storeSheet/" + button);
        app.Wait(0.2);
    }

    public static void Buy(this TestPlayer app, string productId, params string[] tags)
    {
        Assert.True(Coffra.TryPurchase(productId, tags));
        app.AnswerStore();
    }
}
