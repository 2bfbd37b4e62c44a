/*
 * Holds the values that remote settings can replace, each with a declared fallback. Load reads the
 * asset, or builds an instance from the declared values when there is none. Level orders are
 * handed out as text by ChosenLevelOrder, while the two notification lists are parsed on first use
 * and kept. After their texts change, ClearCache has to run before Schedules or Contexts show the
 * new content, and ApplyOfflineDefaults does not do that itself.
 */
using PellucorGames.DriftalModule.Attributes;

namespace Smudge.Boot;

/// <summary>The game's remote settings. The asset holds the shipped values; see docs/settings.md.</summary>
public sealed class RemoteDataSO
{
    private const string SchedulesAsset = "NotificationSchedule";
    private const string ContextsAsset = "NotificationContext";

    /// <summary>
    /// Joins 27 names: None_Eraser, then S0_Eraser_Button up to S25_Eraser_Button.
    /// ErasersManager.Listed splits the text at commas and compares names exactly, so a space after
    /// a comma would make a name match nothing.
    /// </summary>
    private static readonly string AllErasers =
        string.Join(',', Enumerable.Range(0, 26).Select(number => $"S{number}_Eraser_Button").Prepend("None_Eraser"));

    [RemoteSetting("DefaultLevelOrder")] public string levelOrder = RemoteList.Packaged(LevelOrderList.AssetName);
    [RemoteSetting("LevelOrder1")] public string levelOrder1 = "";
    [RemoteSetting("LevelOrder2")] public string levelOrder2 = "";
    [RemoteSetting("LevelOrder3")] public string levelOrder3 = "";
    [RemoteSetting("LevelOrder4")] public string levelOrder4 = "";
    [RemoteSetting("LevelOrder5")] public string levelOrder5 = "";
    [RemoteSetting("LevelOrderId")] public int levelOrderId;
    [RemoteSetting("LevelCount")] public int levelCount = -1;
    [RemoteSetting("EventTemplate")] public int eventTemplate;
    [RemoteSetting("AppOpenAdsAvailableLoading")] public int appOpenAdsAvailableLoading;
    [RemoteSetting("AppOpenAdsAvailableResume")] public int appOpenAdsAvailableResume;
    [RemoteSetting("AppOpenLoadDelay")] public int appOpenLoadDelay;
    [RemoteSetting("IapConditionalOffersAvailable")] public int iapConditionalOffersAvailable;
    [RemoteSetting("IapConditionalOffers")] public int iapConditionalOffers;
    [RemoteSetting("EraserList")] public string eraserList = AllErasers;
    [RemoteSetting("EraserState")] public int eraserState = 1;
    /// <summary>
    /// A trial is due when the level id divides evenly by this: 10 gives levels 10, 20 and 30. A
    /// value of 0 turns trials off, and TrialEraser tests for it before it divides.
    /// </summary>
    [RemoteSetting("EraserLevelTick")] public int eraserLevelTick = 10;
    [RemoteSetting("CrossPromoPrefs")] public string crossPromoPrefs = "";
    [RemoteSetting("NoAdsIcon")] public int noAdsIcon;

    [RemoteSetting("AndroidCrossPromotionEnabled")] public bool androidCrossPromotionEnabled;
    [RemoteSetting("AndroidCrossPromotionLevels")] public string androidCrossPromotionLevels = "10";
    [RemoteSetting("AndroidRateUsPopUpEnabled")] public bool androidRateUsPopUpEnabled;
    [RemoteSetting("AndroidRateUsPopUpLevel")] public int androidRateUsPopUpLevel = 3;
    [RemoteSetting("AndroidDiscountNoAdsPopUpEnabled")] public bool androidDiscountNoAdsPopUpEnabled;
    [RemoteSetting("AndroidDiscountNoAdsPopUpLevel")] public string androidDiscountNoAdsPopUpLevel = "20";
    [RemoteSetting("AndroidDiscountArtistPackagePopUpEnabled")] public bool androidDiscountArtistPackagePopUpEnabled;
    [RemoteSetting("AndroidDiscountArtistPackagePopUpLevel")] public string androidDiscountArtistPackagePopUpLevel = "40";
    [RemoteSetting("AndroidNotificationEnabled")] public bool androidNotificationEnabled = true;

    [RemoteSetting("IosCrossPromotionEnabled")] public bool iosCrossPromotionEnabled;
    [RemoteSetting("IosCrossPromotionLevels")] public string iosCrossPromotionLevels = "10";
    [RemoteSetting("IosRateUsPopUpEnabled")] public bool iosRateUsPopUpEnabled;
    [RemoteSetting("IosRateUsPopUpLevel")] public int iosRateUsPopUpLevel = 3;
    [RemoteSetting("IosDiscountNoAdsPopUpEnabled")] public bool iosDiscountNoAdsPopUpEnabled;
    [RemoteSetting("IosDiscountNoAdsPopUpLevel")] public string iosDiscountNoAdsPopUpLevel = "20";
    [RemoteSetting("IosDiscountArtistPackagePopUpEnabled")] public bool iosDiscountArtistPackagePopUpEnabled;
    [RemoteSetting("IosDiscountArtistPackagePopUpLevel")] public string iosDiscountArtistPackagePopUpLevel = "40";
    [RemoteSetting("IosNotificationEnabled")] public bool iosNotificationEnabled = true;

    [RemoteSetting("NotificationSchedules")] public string schedulesRemote = RemoteList.Packaged(SchedulesAsset);
    [RemoteSetting("NotificationContexts")] public string notificationContextRemote = RemoteList.Packaged(ContextsAsset);

    public string orderedLevelOrder = RemoteList.Packaged("OrderedLevelOrder");

    private NotificationSchedulesJson[] _schedules = [];
    private NotificationContextsJson[] _contexts = [];

    public IReadOnlyList<NotificationSchedulesJson> Schedules =>
        Cached(ref _schedules, schedulesRemote, SchedulesAsset, "notification schedule");

    public IReadOnlyList<NotificationContextsJson> Contexts =>
        Cached(ref _contexts, notificationContextRemote, ContextsAsset, "notification text");

    /// <summary>
    /// An id from 1 to 5 returns its text as it is, even when blank. Any other id, such as 0 or 6,
    /// takes the default order, and only there does a blank text give way to the packaged list.
    /// </summary>
    public string ChosenLevelOrder => levelOrderId switch
    {
        1 => levelOrder1,
        2 => levelOrder2,
        3 => levelOrder3,
        4 => levelOrder4,
        5 => levelOrder5,
        _ => OrPackaged(levelOrder, LevelOrderList.AssetName),
    };

    public static RemoteDataSO Load() => Assets.Load<RemoteDataSO>("Config/" + nameof(RemoteDataSO)) ?? new();

    public void ClearCache() => (_schedules, _contexts) = ([], []);

    /// <summary>Puts back the values that the fields are declared with. The other orders and the promotions have none.</summary>
    public void ApplyOfflineDefaults()
    {
        // A new instance runs the field initializers, so it has the declared values and not those
        // of the asset. The six texts copied here are declared blank, and without the copy the
        // loop would wipe their current content.
        var defaults = new RemoteDataSO
        {
            levelOrder1 = levelOrder1,
            levelOrder2 = levelOrder2,
            levelOrder3 = levelOrder3,
            levelOrder4 = levelOrder4,
            levelOrder5 = levelOrder5,
            crossPromoPrefs = crossPromoPrefs,
        };
        // GetFields without flags returns public fields only. A new public setting is thus reset
        // without further work, while one whose current value should survive must join the copies
        // above.
        foreach (var setting in typeof(RemoteDataSO).GetFields())
            setting.SetValue(this, setting.GetValue(defaults));
    }

    // The asset ships these texts blank: a shipped text would be cached, and would then hide every edit of the packaged list.
    private static string OrPackaged(string text, string asset) => text.Length > 0 ? text : RemoteList.Packaged(asset);

    /// <summary>
    /// Stores the parsed array in the caller's field through the ref. Blank text goes straight to
    /// the packaged list. Text that is not an array, such as {}, logs an error and makes the
    /// packaged list the next try; if that fails too, the result is an empty array and not null.
    /// </summary>
    private static T[] Cached<T>(ref T[] cache, string text, string asset, string what) where T : class
    {
        // Length 0 stands for not parsed, so a list that is truly empty is parsed again at each
        // read.
        if (cache.Length == 0)
        {
            cache = RemoteList.Parse<T>(OrPackaged(text, asset), what)
                ?? RemoteList.Parse<T>(RemoteList.Packaged(asset), "packaged " + what)
                ?? [];
        }

        return cache;
    }

    /// <summary>Due in <paramref name="ts"/> hours, and then every <paramref name="repeatTS"/> unless that is 0.</summary>
    public sealed record NotificationSchedulesJson(int id, int notificationId, string? desc, double ts, double repeatTS);

    /// <summary>A notification's words in one language.</summary>
    public sealed record NotificationContextsJson(int notificationId, string? lang, string? title, string? body);
}
