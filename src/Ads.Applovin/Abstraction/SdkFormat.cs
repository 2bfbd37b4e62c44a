namespace PellucorGames.LumoraModule.Services.Applovin.Abstraction;

/// <summary>How a format is called in load records, in the log lines of its callbacks, and in the error for no id.</summary>
internal sealed record SdkFormat(string Tag, string Callbacks, string Name)
{
    public static readonly SdkFormat Banner = new("BANNER", "OnBannerAd", "Banner");
    public static readonly SdkFormat Mrec = new("MREC", "OnMrecAd", "Mrec");
    public static readonly SdkFormat AppOpen = new("APPOPEN", "OnAppOpenAd", "App Open");
    public static readonly SdkFormat Interstitial = new("INTER", "OnInterstitial", "Interstitial");
    public static readonly SdkFormat RewardedVideo = new("REWARDED", "OnRewardedAd", "Rewarded Video");

    public string CallbackName(AdNotice notice) => this == Interstitial && notice is AdNotice.FailedToDisplay
        ? "OnInterstitialAdFailedToDisplay"
        : Callbacks + notice.GetType().Name;
}
