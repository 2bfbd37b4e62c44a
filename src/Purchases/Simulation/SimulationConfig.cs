using System.Text.Json.Serialization;

namespace PellucorGames.CoffraModule.Simulation;

/// <summary>The answers of <see cref="SimulationPurchasingService"/>.</summary>
public sealed class SimulationConfig
{
    /// <summary>For tooling only.</summary>
    [JsonPropertyName("enabled")]
    public bool Enabled { get; set; }

    [JsonPropertyName("store")]
    public IapStore Store { get; init; }

    [JsonPropertyName("initMode")]
    public SimulationMode InitMode { get; init; }

    [JsonPropertyName("restoreMode")]
    public SimulationMode RestoreMode { get; init; }

    [JsonPropertyName("purchaseMode")]
    public SimulationMode PurchaseMode { get; init; }

    /// <summary>Seconds that the delayed modes take; at least 1.</summary>
    [JsonPropertyName("operationDelay")]
    public float OperationDelay { get; init; }

    /// <summary>Seconds that a subscription lasts in <see cref="SimulationMode.OkDelayed"/>; at least 60.</summary>
    [JsonPropertyName("subscriptionExpireDuration")]
    public float SubscriptionExpireDuration { get; init; }

    [JsonPropertyName("failReason")]
    public PurchaseFailReason FailReason { get; init; }
}
