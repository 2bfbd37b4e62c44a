/*
 * Chooses promos, caches their pictures at initialization and reports clicks. Initialization loads
 * the cache record, starts the picture downloads, and saves the record before it reports success;
 * videos are left until a view asks for one. A pinned or mapped id that is not found gives a
 * random promo and a warning, while a missing or empty table logs an error and gives null.
 */
using PellucorGames.Engagement;
using PellucorGames.Toolwick.Coroutines;
using PellucorGames.Toolwick.Managers;

namespace PellucorGames.VantroModule;

/// <summary>Promotes the studio's other apps: picks a promo from the table, caches its media and follows a click.</summary>
public sealed partial class Vantro : EngagementModule<Vantro, VantroConfig, VantroDebugger>
{
    /// <summary>
    /// Static, so while one card's impression is on its way a click on any other card is dropped
    /// too.
    /// </summary>
    private static bool _sendImpression;

    public static CrossPromoData? CrossPromoData => Config.CrossPromoData;
    public static bool CanShowCrossPromo => Instance.Ready && CrossPromoData is { Promos.Count: > 0 };

    /// <summary>
    /// A null table fails the pattern, so Chance.Index is not asked to choose from zero promos.
    /// </summary>
    public static CrossPromo? GetRandomPromo() =>
        FilledTable() is { Promos: var promos } ? promos.Values.ElementAt(Chance.Index(promos.Count)) : null;

    public static CrossPromo? GetPinnedPromo() => FilledTable() switch
    {
        null => null,
        { PinnedPromoId: { Length: > 0 } id } table =>
            table.Promos.GetValueOrDefault(id) ?? SelectRandom($"No promotion data found for pinned promo id {id}."),
        _ => SelectRandom("PinnedPromoId is invalid!"),
    };

    /// <summary>
    /// An empty table passes the first check. The id is then not found, and GetRandomPromo logs the
    /// error and gives null.
    /// </summary>
    public static CrossPromo? GetMappedPromo(string? map)
    {
        if (Table() is not { } table)
            return null;
        if (string.IsNullOrEmpty(map))
            return SelectRandom("Invalid map.");
        return table.Promos.GetValueOrDefault(map) ?? SelectRandom($"No promotion data found for {map}.");
    }

    /// <summary>Reports the impression, then opens the promo's store link. Clicks in between are ignored.</summary>
    public static void Click(CrossPromo? promo)
    {
        if (promo is null || _sendImpression)
            return;

        // Set before the request: if the callback ran at once, setting it afterwards would leave
        // it true and block later clicks.
        _sendImpression = true;
        // The response is discarded, so the link opens whatever it says, but not before the
        // callback.
        Web.Get(promo.impressionUrl, _ =>
        {
            _sendImpression = false;
            Instance.Logger.Debug($"Impression sent: {promo.impressionUrl}. Opening {promo.clickUrl}...");
            Web.OpenLink(promo.clickUrl);
        });
        Instance.Logger.Debug($"Clicked cross promo link: {promo.clickUrl}. Sending impression...");
    }

    protected override void InitializeModule(Action<InitializationResult> setResult)
    {
        TimeoutManager.Instance.StartListeningForTimeout(TimeoutManager.InitializationContext, OnTimeout);
        var record = LoadModuleData();
        try
        {
            var table = CrossPromoData ?? throw new InvalidDataException("PromoData is null!");
            // The query is lazy, and ToList runs it here, so that a failure in it is caught below.
            var imageUrls = table.Promos.Values.SelectMany(promo => promo.AllImageUrls()).ToList();
            DownloadImages(record.images, imageUrls, OnDownloaded).Start();
        }
        catch (Exception exception)
        {
            Instance.Logger.Error(exception.Message);
            Report(InitializationResult.FailedToInitialize);
        }

        void OnDownloaded()
        {
            SaveModuleData();
            Report(InitializationResult.Initialized);
        }

        void OnTimeout()
        {
            Instance.Logger.Error("Timeout");
            setResult(InitializationResult.FailedToInitialize);
        }

        // Stops listening first, so that a timeout cannot report a failure after this result.
        void Report(InitializationResult result)
        {
            TimeoutManager.Instance.StopListeningForTimeout(TimeoutManager.InitializationContext, OnTimeout);
            setResult(result);
        }
    }

    private static CrossPromoData? Table() => CrossPromoData ?? Refuse<CrossPromoData>("PromoData is null!");

    /// <summary>
    /// When Table gives null the pattern fails and CrossPromoData, null as well, is returned, so
    /// the error is logged once.
    /// </summary>
    private static CrossPromoData? FilledTable() =>
        Table() is { Promos.Count: 0 } ? Refuse<CrossPromoData>("PromoData is empty!") : CrossPromoData;

    private static CrossPromo? SelectRandom(string reason)
    {
        Instance.Logger.Warning(reason + " Selecting random.");
        return GetRandomPromo();
    }

    /// <summary>
    /// Returns null so that a logged refusal can stand inside an expression, such as after ??.
    /// </summary>
    private static T? Refuse<T>(string error) where T : class
    {
        Instance.Logger.Error(error);
        return null;
    }
}
