using PellucorGames.JurynModule;

namespace Smudge.Hud;

/// <summary>What follows a win: the check mark fades, an ad may show, Next appears, and the pop-ups that are due open.</summary>
public sealed class LevelEndSequence(UIManager ui)
{
    private const float CheckFadeSeconds = 1.5f;
    private const float PauseSeconds = 1.5f;

    private Routine? _running;

    /// <summary>The discount that was opened last.</summary>
    public SceneObject? dcPopUp { get; private set; }

    public SceneObject? crossPromoPopup { get; private set; }

    private static RemoteDataSO Settings => AppInitialize.Instance.remoteData;

    /// <summary>The level flow has already moved on, so after the last level this is 0.</summary>
    private static int CompletedId => GameManager.Instance.levelID - 1;

    public void Start()
    {
        ui.check.Alpha = 1;
        _running = ui.StartRoutine(CheckAnimation());
    }

    /// <summary>A developer can start another level in mid-sequence, and Next must not appear over that one.</summary>
    public void Cancel()
    {
        _running?.Stop();
        Tween.KillAll(ui.check.Owner);
        ui.check.Alpha = 0;
    }

    public void CheckCrossPromotion()
    {
        foreach (var entry in CrossPromotions.After(CompletedId))
            crossPromoPopup = CrossPromotions.Show(entry, ui);
    }

    public void CheckRateUs()
    {
        if (!Network.IsOnline || !Settings.androidRateUsPopUpEnabled || CompletedId != Settings.androidRateUsPopUpLevel)
            return;
        AppInitialize.Instance.NativeOn();
        Juryn.RequestJudgement(() =>
        {
            AppInitialize.Instance.NativeOff();
            Log.Info("Rate Pop Up OnDismiss");
        });
    }

    public void CheckDiscountNoAds() =>
        CheckDiscount(Settings.androidDiscountNoAdsPopUpEnabled, Settings.androidDiscountNoAdsPopUpLevel, ui.discountNoAdsPopup);

    public void CheckDiscountArtistPackage() => CheckDiscount(
        Settings.androidDiscountArtistPackagePopUpEnabled,
        Settings.androidDiscountArtistPackagePopUpLevel,
        ui.discountArtistPackagePopup);

    private void CheckDiscount(bool isEnabled, string levels, Template popup)
    {
        if (isEnabled && Network.IsOnline && !Lumora.NoAds && levels.Split(',').Contains(CompletedId.ToText()))
            dcPopUp = popup.Instantiate();
    }

    private IEnumerator<Wait> CheckAnimation()
    {
        yield return Wait.For(ui.check.FadeTo(0, CheckFadeSeconds).Eased(Ease.InQuad));

        // A fault in a promotion or an ad must not cost the player the way on.
        Guard.Run(CheckCrossPromotion);
        yield return Wait.Seconds(PauseSeconds);
        if (Network.IsOnline && Lumora.Interstitial.IsLoaded)
            Guard.Run(() => Lumora.Interstitial.Show());

        ui.nextLevelButton.SetActive(true);
        CheckRateUs();
        CheckDiscountNoAds();
        CheckDiscountArtistPackage();
    }
}
