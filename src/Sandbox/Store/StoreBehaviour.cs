using System.Text.Json.Serialization;
using PellucorGames.Sdks.Store;

namespace PellucorGames.Sandbox.Store;

/// <summary>The settings of <see cref="StoreStandIn"/>.</summary>
public sealed class StoreBehaviour : Behaviour
{
    public StoreKind Store { get; set; } = StoreKind.GooglePlay;
    public Payment Payment { get; set; }
    public bool RestoreFails { get; set; }

    /// <summary>Whether owned products are handed over again at every start, and not only by a restore.</summary>
    public bool ReplaysOwned { get; set; } = true;

    public double DeferralSeconds { get; set; } = 10;
    public double SubscriptionDays { get; set; } = 30;
}

/// <summary>What becomes of a payment once the player has pressed Buy.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<Payment>))]
public enum Payment
{
    Approved,
    Declined,

    /// <summary>Waits for an approval, which comes after <see cref="StoreBehaviour.DeferralSeconds"/>.</summary>
    Deferred,

    /// <summary>Fails without an explanation, and goes through two seconds later after all.</summary>
    Interrupted,

    /// <summary>Fails without an explanation.</summary>
    Lost,
}
