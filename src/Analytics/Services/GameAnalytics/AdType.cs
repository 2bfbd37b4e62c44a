namespace PellucorGames.TallyraModule.Services.GameAnalytics;

/// <summary>The format of an ad.</summary>
public enum AdType
{
    Undefined,
    Video,
    RewardedVideo,
    Playable,
    Interstitial,
    OfferWall,
    Banner,
    AppOpen,
}
