/*
 * Decides how a request for a hint is paid. Request tries the stock, then the dontShowADS flag,
 * and then a video, for which the player must be online and a video loaded. OfferOrShowVideo may
 * put a purchase offer in the video's place, depending on the rewarded hints counted since the
 * last offer.
 */
namespace Smudge.Hints;

/// <summary>Settles what a hint costs: one from the stock, nothing, a video, or first a look at an offer.</summary>
internal static class HintDesk
{
    public static void Request()
    {
        if (HintStock.Count > 0)
        {
            HintStock.Count--;
            GameManager.Instance.UseHint();
        }
        else if (AppInitialize.Instance.dontShowADS)
        {
            GameManager.Instance.UseHint();
        }
        else if (Network.IsOnline && Lumora.RewardedVideo.IsLoaded)
        {
            OfferOrShowVideo();
        }
        else
        {
            UIManager.Instance.SpawnInternetPanel();
        }
    }

    public static void OfferOrShowVideo()
    {
        var settings = AppInitialize.Instance.remoteData;
        int watched = HintStock.rwHintCount;
        // With iapConditionalOffers at 3, three rewarded videos make the next request bring the
        // offer, which sets the count back to 0. For a player who has bought before, a count of 0
        // is due as well.
        bool isOfferDue = watched >= settings.iapConditionalOffers || (watched == 0 && HintStock.HasBoughtOffer);
        if (settings.iapConditionalOffersAvailable == 0 || !isOfferDue)
        {
            ShowVideo();
            return;
        }

        HintStock.rwHintCount = 0;
        if (HintStock.HasBoughtOffer)
            UIManager.Instance.Spawn50HintsDiscount();
        else
            UIManager.Instance.Spawn10HintsDiscount();
    }

    public static void ShowVideo()
    {
        if (Lumora.RewardedVideo.IsLoaded)
            Lumora.RewardedVideo.Show(Reward, onFail: null);
        else
            UIManager.Instance.SpawnNoAdsShowPanel();

        static void Reward()
        {
            HintStock.rwHintCount++;
            GameManager.Instance.UseHint();
        }
    }
}
