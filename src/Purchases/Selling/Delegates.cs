namespace PellucorGames.CoffraModule;

public delegate void BusyStateDelegate(bool isBusy);

/// <param name="notifyUser">True when the player started this purchase in this run.</param>
/// <param name="isRenewal">True for a subscription that was already on record.</param>
public delegate void PurchaseSuccessDelegate(PurchaseInfo info, bool notifyUser, bool isRenewal);

/// <param name="product">For an id outside the catalogue, a product that has nothing but that id.</param>
public delegate void PurchaseFailDelegate(IapProduct product, PurchaseFailReason failReason, bool notifyUser);

public delegate void ProductExpireDelegate(IapProduct product);
