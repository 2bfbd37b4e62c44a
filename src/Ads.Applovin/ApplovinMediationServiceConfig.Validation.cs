/*
 * Finds banner ids that clash, for Android and iOS alike: one id used as both default and fast
 * banner, or either of them also entered in the list of extra units. SameBannerTwice and
 * ListedBanners build the texts, the properties apply them to one platform each, and Validate
 * turns them into separate lines. Nothing is stored, so each read reflects the settings of that
 * moment.
 */
namespace PellucorGames.LumoraModule.Services.Applovin;

// What the asset's author is told. Each text is empty while there is nothing to mend.
public sealed partial class ApplovinMediationServiceConfig : IValidated
{
    public string AndroidBannerErrorMsg => SameBannerTwice(BannerID.Trim(), FastBannerId.Trim());
    /// <summary>
    /// The clash concerns both ids, so both members give one text, and Validate takes it only once
    /// for each platform.
    /// </summary>
    public string AndroidFastBannerErrorMsg => AndroidBannerErrorMsg;
    public string AndroidBannerAdsErrorMsg => ListedBanners(AndroidBannerAdUnitIds, BannerID, FastBannerId);
    public string IosBannerErrorMsg => SameBannerTwice(IosBannerAdUnitID.Trim(), IosFastBannerAdUnitId.Trim());
    public string IosFastBannerErrorMsg => IosBannerErrorMsg;
    public string IosBannerAdsErrorMsg => ListedBanners(IosBannerAdUnitIds, IosBannerAdUnitID, IosFastBannerAdUnitId);

    /// <summary>
    /// Joins the texts and cuts them apart again, because ListedBanners can return two messages in
    /// one string. Its "\n\r\n" endings leave pieces that are empty once trimmed and are dropped,
    /// so settings without a clash give an empty sequence.
    /// </summary>
    public IEnumerable<string> Validate() =>
        string.Join('\n', AndroidBannerErrorMsg, AndroidBannerAdsErrorMsg, IosBannerErrorMsg, IosBannerAdsErrorMsg)
            .Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Two unset ids are equal too, and the length test keeps them from being reported. The callers
    /// trim first, so "a1 " and "a1" count as the same id.
    /// </summary>
    private static string SameBannerTwice(string defaultId, string fastId) =>
        defaultId.Length > 0 && defaultId == fastId
            ? $"Default banner ({defaultId}) and fast banner ({fastId}) cannot be the same!"
            : "";

    private static string ListedBanners(List<string>? listed, string defaultId, string fastId)
    {
        return Problem("Banner", defaultId.Trim()) + Problem("Fast banner", fastId.Trim());

        string Problem(string kind, string id) => id.Length > 0 && listed is not null && listed.Contains(id)
            ? $"{kind} ad unit ({id}) CANNOT be included in Banner Ad Unit Id list, "
                + "as it is automatically included by the system!\n\r\n"
            : "";
    }
}
