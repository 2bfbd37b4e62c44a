namespace PellucorGames.LumoraModule;

/// <summary>The medium rectangle, where the service offers one.</summary>
public sealed class MrecAd() : PartialScreenFacade("Mrec")
{
    internal override RevenueEvents RevenueEvents => Config.MrecEvents;

    private protected override IAdPartialScreen? ServiceAd => (Lumora.Service as IMrecAdHandler)?.Mrec;
}
