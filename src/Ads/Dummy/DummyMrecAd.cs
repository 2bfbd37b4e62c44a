/*
 * Follows the MREC settings but reports itself disabled, the flag that AdFacade checks before it
 * loads or shows.
 */
namespace PellucorGames.LumoraModule.Services.Dummy;

/// <summary>The fake MREC.</summary>
public sealed class DummyMrecAd() : DummyPartialScreenAd("Mrec")
{
    public override bool Enabled => false;

    private protected override DummyScript Script =>
        new(Config.LoadMrecDelay, Config.LoadMrecSuccessfully, Config.ShowMrecSuccessfully);
}
