/*
 * Passes GiveRewardAfterRewardedVideo to Closed as the watched flag, which the rewarded facade
 * turns into its success or abort callback.
 */
namespace PellucorGames.LumoraModule.Services.Dummy;

/// <summary>The fake rewarded video.</summary>
public sealed class DummyRewardedVideoAd() : DummyFullScreenAd("Rewarded Video")
{
    private protected override bool IsWatched => Config.GiveRewardAfterRewardedVideo;

    private protected override DummyScript Script =>
        new(Config.LoadRewardedVideoDelay, Config.LoadRewardedVideoSuccessfully, Config.ShowRewardedVideoSuccessfully);
}
