/*
 * Supplies the configured unit, format and channel for a medium rectangle, and leaves the rest to
 * the base class.
 */
namespace PellucorGames.LumoraModule.Services.Applovin;

/// <summary>The configured medium rectangle, in the middle of the screen.</summary>
public sealed class MrecAd : ViewSdkAd
{
    private protected override string UnitId => ServiceConfig.MrecID;
    private protected override SdkFormat Format => SdkFormat.Mrec;
    private protected override IAdViews Channel => Mediation.Mrecs;

    private protected override void RequestView()
    {
        // The view is created first and its custom data set afterwards, both under the same unit
        // id.
        Channel.Create(UnitId, AdViewPosition.Middle);
        Channel.SetCustomData(UnitId, CustomData);
    }
}
