/*
 * Picks the promotions tied to a level and shows them. DownloadCrossPromo fetches the videos
 * ahead, and Show later opens the pop-up for one entry and loads its image or video. Both look the
 * promotion up by its id and allow for finding none.
 */
using PellucorGames.VantroModule;
using PellucorGames.VantroModule.Views;

namespace Smudge.Hud;

/// <summary>The promotions that the remote list ties to levels: fetched at a level's start, shown after its win.</summary>
internal static class CrossPromotions
{
    /// <summary>
    /// Empty when offline or when the setting is off; otherwise the level id is compared as text
    /// with that of each entry.
    /// </summary>
    public static IEnumerable<CrossPromoPrefs> After(int levelId) =>
        Network.IsOnline && AppInitialize.Instance is { remoteData.androidCrossPromotionEnabled: true } app
            ? app.crossPromoPrefsList.crossPromoPrefs.Where(entry => entry.levelId == levelId.ToText())
            : [];

    public static void DownloadCrossPromo(int levelId)
    {
        foreach (var entry in After(levelId).Where(entry => entry.crossPromoType == CrossPromoPrefs.VideoType))
        {
            if (Vantro.GetMappedPromo(entry.crossPromoId) is { } promo)
                Vantro.DownloadVideo(promo);
        }
    }

    /// <summary>Opens an entry's pop-up and fills its view.</summary>
    public static SceneObject Show(CrossPromoPrefs entry, UIManager ui)
    {
        bool isImage = entry.crossPromoType == CrossPromoPrefs.ImageType;
        var popup = (isImage ? ui.crossPromoImagePrefab : ui.crossPromoVideoPrefab).Instantiate();
        var promo = Vantro.GetMappedPromo(entry.crossPromoId);
        // Present is called even with null, and the pop-up is then returned with no image or video
        // loaded.
        popup.Require<CrossPromoPopup>().Present(promo);
        if (promo is null)
            return popup;

        if (isImage)
            popup.GetInChildren<CrossPromoImageView>()?.LoadImage(promo, Resolution.MediumResolution);
        else if (popup.GetInChildren<CrossPromoVideoView>() is { } view)
            ui.StartRoutine(C_ShowVideo(view, promo));
        return popup;
    }

    private static IEnumerator<Wait> C_ShowVideo(CrossPromoVideoView view, CrossPromo promo)
    {
        if (Vantro.DownloadVideo(promo) is { } download)
            yield return Wait.For(download);
        // The pop-up may be closed while the download is awaited, so the view is checked before it
        // is used.
        if (view.IsAlive)
            view.LoadVideo(promo);
    }
}
