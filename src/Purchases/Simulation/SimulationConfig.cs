namespace PellucorGames.CoffraModule.Simulation;

/// <summary>The answers of <see cref="SimulationPurchasingService"/>.</summary>
public sealed class SimulationConfig
{
    /// <summary>For tooling only.</summary>
    public bool enabled { get; set; }

    public IapStore store { get; set; }
    public SimulationMode initMode { get; set; }
    public SimulationMode restoreMode { get; set; }
    public SimulationMode purchaseMode { get; set; }

    /// <summary>Seconds that the delayed modes take; at least 1.</summary>
    public float operationDelay { get; set; }

    /// <summary>Seconds that a subscription lasts in <see cref="SimulationMode.OkDelayed"/>; at least 60.</summary>
    public float subscriptionExpireDuration { get; set; }

    public PurchaseFailReason failReason { get; set; }

    public bool Enabled { get => enabled; set => enabled = value; }
    public IapStore Store => store;
    public SimulationMode InitMode => initMode;
    public SimulationMode RestoreMode => restoreMode;
    public SimulationMode PurchaseMode => purchaseMode;
    public float OperationDelay => operationDelay;
    public float SubscriptionExpireDuration => subscriptionExpireDuration;
    public PurchaseFailReason FailReason => failReason;
}
