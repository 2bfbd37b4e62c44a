namespace Smudge.Popups;

/// <summary>Asks for a rewarded video on the player's behalf.</summary>
public static class RewardedVideos
{
    /// <summary>Shows the video, or else the notice that says why there is none.</summary>
    public static void Watch(Action onReward)
    {
        if (!Network.IsOnline)
            UIManager.Instance.SpawnInternetPanel();
        else if (!Lumora.RewardedVideo.IsLoaded)
            UIManager.Instance.SpawnNoAdsShowPanel();
        else
            Lumora.RewardedVideo.Show(onReward, onFail: null);
    }
}
