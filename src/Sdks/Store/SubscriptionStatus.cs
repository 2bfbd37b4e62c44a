namespace PellucorGames.Sdks.Store;

/// <summary>What a subscription's receipt says. An answer is null where the store cannot tell.</summary>
public sealed record SubscriptionStatus(string ProductId, DateTime PurchaseDate, DateTime NextBillingDate, TimeSpan RemainingTime)
{
    public bool? IsSubscribed { get; init; }
    public bool? IsExpired { get; init; }
    public bool? IsCancelled { get; init; }
    public bool? IsFreeTrial { get; init; }
    public bool? IsAutoRenewing { get; init; }
    public bool? IsIntroductory { get; init; }
    public string? IntroductoryPrice { get; init; }
    public TimeSpan IntroductoryPeriod { get; init; }
    public int IntroductoryCycles { get; init; }
}
