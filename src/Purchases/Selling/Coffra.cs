using System.Runtime.CompilerServices;
using PellucorGames.DriftalModule;
using PellucorGames.Toolwick.Managers;

namespace PellucorGames.CoffraModule;

/// <summary>Sells, restores and describes products. Its listeners are told after the inventory and analytics.</summary>
public sealed class Coffra : Module<Coffra, CoffraConfig, CoffraDebugger>
{
    private const string NotReady = "Attempted to use module before initialization. This might crash the app...";

    public static event BusyStateDelegate? BusyStateChanged;

    /// <summary>What listeners write to the preferences is saved in one step with the inventory's grant.</summary>
    public static event PurchaseSuccessDelegate? Purchased;

    public static event PurchaseFailDelegate? Failed;
    public static event Action? RestoreSuccess;
    public static event Action? RestoreFailed;
    public static event ProductExpireDelegate? Expired;

    public static IPurchasingService? Service { get; private set; }

    /// <summary>Whether the service would drop a request made now, without any event.</summary>
    public static bool IsBusy => Service?.IsBusy ?? false;

    private static bool IsOnline => InternetConnectionManager.NetworkReachability != NetworkReachability.NotReachable;

    public static void Inject() => Prepare(Driftal.RegisterConfig);

    public static void AutoInitialize() => StartIfAutomatic();

    /// <summary>Keeps the first service and ignores every later one.</summary>
    public static void RegisterService(IPurchasingService service)
    {
        if (Service is not null)
            return;

        Service = service;
        service.BusyStateChanged += isBusy => Guard.RunEach(BusyStateChanged, listener => listener(isBusy));
        service.Purchased += Grants.AddPurchasedItemsToCarrowin;
        service.Purchased += PurchaseAnalytics.SendInAppPurchaseAnalytics;
        service.Purchased += (info, notify, isRenewal) =>
            Guard.RunEach(Purchased, listener => listener(info, notify, isRenewal));
        service.Failed += PurchaseAnalytics.SendInAppPurchaseFailureAnalytics;
        service.Failed += (product, reason, notify) => Guard.RunEach(Failed, listener => listener(product, reason, notify));
        service.RestoreSuccess += () => Guard.RunEach(RestoreSuccess);
        service.RestoreFailed += () => Guard.RunEach(RestoreFailed);
        service.Expired += Grants.RemoveRewardsFromIAPRefundOrExpiration;
        service.Expired += product => Guard.RunEach(Expired, listener => listener(product));
    }

    /// <summary>False when refused. Otherwise a result follows as an event, unless <see cref="IsBusy"/>.</summary>
    public static bool TryPurchase(string productId, params string[]? tags)
    {
        if (!ValidateService())
            return false;

        Service?.RequestPurchase(productId, tags);
        return true;
    }

    public static bool TryRestore()
    {
        if (!ValidateService())
            return false;

        Service?.RequestRestore();
        return true;
    }

    /// <summary>Null while the module is not ready or the device is offline.</summary>
    public static IEnumerable<IapProduct>? GetProducts(Func<IapProduct, bool>? predicate = null) =>
        CanDescribe("products") ? Service?.GetProducts(predicate) : null;

    /// <summary>Null for an unknown id, and while the module is not ready or the device is offline.</summary>
    public static IapProduct? GetProduct(string productId) => CanDescribe("product") ? Service?.GetProduct(productId) : null;

    public static bool IsPurchased(IapProduct? product) => product switch
    {
        null => Refuse("product is null, returning false"),
        { IapItem: null } => Refuse(product.Id + " has null IapItem, returning false"),
        _ => Carrowin.HasItem(product.IapItem.Id),
    };

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        if (Service is not { } service)
        {
            setResult(InitializationResult.FailedToInitialize);
            Logger.Error("No Coffra Service present in release mode! Please import a coffra service");
            return;
        }

        After(Carrowin.Instance, () =>
        {
            service.Initialize();
            service.WhenReady(result =>
            {
                Logger.Info("Service Initialized");
                setResult(result);
            });
        });
    }

    private static bool ValidateService([CallerMemberName] string sender = "") =>
        IsUsable($"{sender}: {NotReady}", $"{sender}: There is no internet connection, can't complete the process...");

    private static bool CanDescribe(string what) =>
        IsUsable($"{NotReady} Returning NULL", $"There is no internet connection, can't get {what}. Returning NULL");

    private static bool IsUsable(string whenNotReady, string whenOffline) =>
        Instance.Ready ? IsOnline || Refuse(whenOffline) : Refuse(whenNotReady);

    private static bool Refuse(string why)
    {
        Instance.Logger.Error(why);
        return false;
    }
}
