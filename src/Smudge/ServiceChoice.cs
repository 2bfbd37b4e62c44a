using System.Text.Json.Serialization;
using PellucorGames.CoffraModule.Services.Store;
using PellucorGames.CoffraModule.Simulation;
using PellucorGames.LumoraModule.Services.Applovin;
using PellucorGames.LumoraModule.Services.Dummy;

namespace Smudge;

/// <summary>The "services" section of the behaviour file: which of a module's services the game runs on.</summary>
internal sealed class ServiceChoice
{
    [JsonConverter(typeof(JsonStringEnumConverter<MediationService>))]
    public enum MediationService
    {
        Applovin,
        Dummy,
    }

    public MediationService Mediation { get; set; }

    /// <summary>The load hook of the chosen mediation service.</summary>
    public Action MediationHook => Mediation switch
    {
        MediationService.Applovin => ApplovinMediationService.Inject,
        MediationService.Dummy => DummyMediationService.Register,
        _ => throw new InvalidDataException($"\"services\": there is no mediation service {Mediation}."),
    };

    [JsonConverter(typeof(JsonStringEnumConverter<PurchasingService>))]
    public enum PurchasingService
    {
        Store,
        Simulated,
    }

    public PurchasingService Purchasing { get; set; }

    /// <summary>The load hook of the chosen purchasing service.</summary>
    public Action PurchasingHook => Purchasing switch
    {
        PurchasingService.Store => StoreIapService.Inject,
        PurchasingService.Simulated => SimulationPurchasingService.Inject,
        _ => throw new InvalidDataException($"\"services\": there is no purchasing service {Purchasing}."),
    };
}
