/*
 * Stands for one banner unit and makes sure there is a single object for each id. New is the only
 * way to get one: it trims the id and looks it up in Ads before creating anything. Events, state
 * and destruction are therefore common to the holders of an id, such as BusinessBannerAd and
 * MultipleBannerAd.
 */
namespace PellucorGames.LumoraModule.Services.Applovin;

/// <summary>The banner of one ad unit. The SDK has one view for each id, so all holders of an id share one object.</summary>
public sealed class UnitBannerAd : BannerSdkAd
{
    /// <summary>
    /// Nothing removes an entry, so New goes on returning the same object for an id even after that
    /// banner was destroyed.
    /// </summary>
    private static readonly Dictionary<string, UnitBannerAd> Ads = [];

    private UnitBannerAd(string id) => BannerUnitId = id;

    public string BannerUnitId { get; }

    private protected override string UnitId => BannerUnitId;
    private protected override string LogTag => "[UNITBANNERAD] ";
    private protected override (string, string)? StartLines => ("[UNITBANNERAD]", "banner: " + BannerUnitId);

    public static UnitBannerAd New(string? adUnitId)
    {
        // Null and blank ids both become the empty id and share one object; " a1 " and "a1"
        // likewise lead to the same one.
        string id = adUnitId?.Trim() ?? "";
        return Ads.TryGetValue(id, out var unit) ? unit : Ads[id] = new UnitBannerAd(id);
    }

    private protected override bool Accepts(string unitId) => unitId == BannerUnitId;

    private protected override void StartLoad()
    {
        MarkLoading();

        // A listener may have destroyed the banner.
        if (!IsDestroyed)
            RequestView();
    }

    private protected override void CreateView()
    {
        LogStep("Will create and load");
        base.CreateView();
        Logger.Info($"{LogTag}Created banner, loading: {BannerUnitId}");
    }

    private protected override void LogStep(string step) => Logger.Info($"{LogTag}{step} banner: {BannerUnitId}");

    private protected override void LogInvalidId() => Logger.Info($"{LogTag}Banner ID is invalid ({BannerUnitId})");

    private protected override void LogNotice(AdNotice notice, string line, bool isDetail)
    {
        // An Expanded notice goes to Log and carries the tag even when it is a detail line. For
        // other notices a detail line is written without the tag.
        if (notice is AdNotice.Expanded)
            Log.Info(LogTag + line);
        else
            Logger.Info(isDetail ? line : LogTag + line);
    }
}
