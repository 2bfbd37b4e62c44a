/*
 * Writes the remote settings to the log as colored lines, one for each setting. The boot object
 * calls it at the end of applying those settings, so offline defaults and a replaced level count
 * are already in the values. The public method picks the labels and groups, and the private
 * overload formats them.
 */
namespace Smudge.Boot;

/// <summary>Logs the remote settings that the launch ended up with.</summary>
internal static class RemoteDataReport
{
    /// <summary>
    /// The local count is the one in force, not necessarily the packaged one. With 120 packaged
    /// levels and a remote count of 150, both count lines show 150; if the build ignores remote
    /// counts, they show 150 and 120.
    /// </summary>
    public static void Write(RemoteDataSO data, int localLevelCount)
    {
        Log.Info("<color=red>REMOTE DATA</color>");
        Write("red",
            ("Event Template", data.eventTemplate),
            ("Remote Level Count", data.levelCount),
            ("Local Level Count", localLevelCount),
            ("App Open Ads Loading Available", data.appOpenAdsAvailableLoading),
            ("App Open Ads Resume Available", data.appOpenAdsAvailableResume),
            ("App Open Ads Load Delay", data.appOpenLoadDelay),
            ("IAP Conditional Offers Available", data.iapConditionalOffersAvailable),
            ("IAP Conditional Offers", data.iapConditionalOffers),
            ("Eraser State", data.eraserState),
            ("Eraser Level Tick", data.eraserLevelTick),
            ("Eraser Level List", data.eraserList),
            ("Notification Context", data.notificationContextRemote),
            ("Notification Schedules", data.schedulesRemote),
            ("No ADS Icon", data.noAdsIcon));
        // This group and the next are logged on whichever platform runs, so a log shows both sets
        // of values.
        Write("yellow",
            ("Android Rate Us PopUp Enabled", data.androidRateUsPopUpEnabled),
            ("Android Rate Us Level Id", data.androidRateUsPopUpLevel),
            ("Android Cross Promotion Enabled", data.androidCrossPromotionEnabled),
            ("Android Cross Promotion Levels", data.androidCrossPromotionLevels),
            ("Android Discount NoAds PopUp Enabled", data.androidDiscountNoAdsPopUpEnabled),
            ("Android Discount NoAds PopUp Levels", data.androidDiscountNoAdsPopUpLevel),
            ("Android Discount ArtistPackage PopUp Enabled", data.androidDiscountArtistPackagePopUpEnabled),
            ("Android Discount ArtistPackage PopUp Levels", data.androidDiscountArtistPackagePopUpLevel),
            ("Android Notification Enabled", data.androidNotificationEnabled));
        Write("green",
            ("IOS Rate Us PopUp Enabled", data.iosRateUsPopUpEnabled),
            ("IOS Rate Us Level Id", data.iosRateUsPopUpLevel),
            ("IOS Cross Promotion enabled", data.iosCrossPromotionEnabled),
            ("IOS Cross Promotion Levels", data.iosCrossPromotionLevels),
            ("IOS Discount NoAds PopUp Enabled", data.iosDiscountNoAdsPopUpEnabled),
            ("IOS Discount NoAds PopUp Levels", data.iosDiscountNoAdsPopUpLevel),
            ("IOS Discount ArtistPackage PopUp Enabled", data.iosDiscountArtistPackagePopUpEnabled),
            ("IOS Discount ArtistPackage PopUp Levels", data.iosDiscountArtistPackagePopUpLevel),
            ("IOS Notification Enabled", data.iosNotificationEnabled));
    }

    /// <summary>
    /// Lines come out in argument order. Values of differing types travel as objects, and a null
    /// one leaves nothing after the colon.
    /// </summary>
    private static void Write(string color, params ReadOnlySpan<(string Label, object Value)> lines)
    {
        // The invariant culture keeps numbers alike whatever the device's language; a count of 150
        // reads "Remote Level Count: 150" within its color.
        foreach (var (label, value) in lines)
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"<color={color}>{label}: {value}</color>"));
    }
}
