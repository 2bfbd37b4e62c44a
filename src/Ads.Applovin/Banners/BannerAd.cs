namespace PellucorGames.LumoraModule.Services.Applovin;

/// <summary>A banner for whichever default unit is configured at the moment: a plain alternative to the business one.</summary>
public sealed class BannerAd : BannerSdkAd
{
    private protected override string UnitId => ServiceConfig.BannerID;
    private protected override (string, string)? StartLines => ("[BANNERAD]", "banner");

    private protected override bool Accepts(string unitId) => unitId == Data?.Id;
}
