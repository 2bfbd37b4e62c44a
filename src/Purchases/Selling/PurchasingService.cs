/*
 * Gives a concrete service its event plumbing and catalogue lookups, leaving the store work to the
 * abstract members. A subclass is registered with Coffra through Inject, then reports results
 * through the Raise methods, which pass them to the listeners by Guard.RunEach. Products come from
 * the module configuration, so all lookups see the same catalogue.
 */
namespace PellucorGames.CoffraModule;

/// <summary>What the purchasing services share: their events and the configured catalogue.</summary>
public abstract class PurchasingService<TService> : Service<TService, Coffra, CoffraConfig, CoffraDebugger>, IPurchasingService
    where TService : PurchasingService<TService>, new()
{
    /// <summary>
    /// C# lets only the declaring class raise an event, so subclasses have to go through the
    /// protected Raise methods below.
    /// </summary>
    public event BusyStateDelegate? BusyStateChanged;
    public event PurchaseSuccessDelegate? Purchased;
    public event PurchaseFailDelegate? Failed;
    public event Action? RestoreSuccess;
    public event Action? RestoreFailed;
    public event ProductExpireDelegate? Expired;

    public abstract bool IsBusy { get; }
    public abstract IapStore Store { get; }

    /// <summary>The load hook, for the one service that is to be used.</summary>
    public static void Inject() => Instance.RegisterToModule();

    public abstract void RequestRestore();

    public abstract void RequestPurchase(string productId, string[]? tags);

    /// <summary>
    /// A null predicate selects the whole catalogue. The filter runs when the result is enumerated,
    /// so it sees the products as they are then.
    /// </summary>
    public virtual IEnumerable<IapProduct> GetProducts(Func<IapProduct, bool>? predicate) =>
        ModuleConfig.Products.Where(predicate ?? (_ => true));

    public IapProduct? GetProduct(string productId) => ModuleConfig.Find(productId);

    protected override void RegisterToModule() => Coffra.RegisterService(this);

    protected void RaiseBusy(bool isBusy) => Guard.RunEach(BusyStateChanged, listener => listener(isBusy));

    protected void RaisePurchased(PurchaseInfo info, bool notifyUser, bool isRenewal) =>
        Guard.RunEach(Purchased, listener => listener(info, notifyUser, isRenewal));

    protected void RaiseFailed(string productId, PurchaseFailReason reason, bool notifyUser)
    {
        // Listeners read the product's metadata without a null check, so an unknown id gets a new
        // product with price 0 and empty texts.
        var product = GetProduct(productId) ?? new IapProduct { id = productId };
        Guard.RunEach(Failed, listener => listener(product, reason, notifyUser));
    }

    protected void RaiseRestored(bool success) => Guard.RunEach(success ? RestoreSuccess : RestoreFailed);

    protected void RaiseExpired(IapProduct product) => Guard.RunEach(Expired, listener => listener(product));
}
