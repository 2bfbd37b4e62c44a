namespace Smudge.Hud;

/// <summary>Once ads are removed, takes away the discount that may be open, and then its own object.</summary>
public sealed class NoAdsChecker : Component
{
    protected override void OnFrame()
    {
        if (AppInitialize.Instance.LumoraIsInitialized && Lumora.NoAds)
            (UIManager.Instance.dcPopUp is { IsAlive: true } discount ? discount : Owner).Destroy();
    }
}
