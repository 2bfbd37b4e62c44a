/*
 * Holds the parts that HudBuilder made and switches them between two states. The start of a level
 * leads to SetupAllButtons, which restores the state of play; its completion leads to
 * ShowCelebration and then to LevelEndSequence, which brings up Next. The level and hint events
 * are heard only while the component is enabled. Pop-ups are templates that are instantiated on
 * demand, and the open purchase panel and the last discount are remembered so that others can
 * remove them.
 */
namespace Smudge.Hud;

/// <summary>The interface round a level: switches it between play and celebration, and opens the pop-ups.</summary>
public sealed class UIManager : Component
{
    private const int EraserPanelHidden = 2;

    /// <summary>
    /// Runs before the required properties are set, so LevelEndSequence may only keep the reference
    /// here and not read the parts.
    /// </summary>
    public UIManager() => EndSequence = new LevelEndSequence(this);

    public static UIManager Instance
    {
        // Set in OnCreated; reading it earlier throws instead of giving null.
        get => field ?? throw new InvalidOperationException("The game has not begun.");
        private set;
    }

    public required SceneObject effectCamera { get; init; }
    public required SceneObject effectCanvas { get; init; }
    public required SceneObject effect { get; init; }
    public required Image check { get; init; }
    public required SceneObject buttonGroup { get; init; }
    public required SceneObject nextLevelButton { get; init; }
    public required SceneObject hintButton { get; init; }
    public required SceneObject hintVideo { get; init; }
    public required SceneObject hintIcon { get; init; }
    public required SceneObject erasePanelButton { get; init; }
    public required LocalizedLabel levelDisplay { get; init; }
    public required LevelCaption Caption { get; init; }
    public required SettingsMenu Settings { get; init; }

    public Template internetPanel { get; } = Notices.Internet;
    public Template noAdsShowPanel { get; } = Notices.NoAdToShow;
    public Template iapProcessPanel { get; } = ProcessPanel.Template;
    public Template languagePanel { get; } = ChangeLanguagePage.Template;
    public Template shopPanel { get; } = ShopTemplate.Shop;
    public Template ereaserPanel { get; } = EraserPanelManager.Template;
    public Template spinningWheel { get; } = WheelTemplate.Wheel;
    public Template hintGiftPanel { get; } = HintGiftPanel.Template;
    public Template discountNoAdsPopup { get; } = Offers.NoAds;
    public Template discountArtistPackagePopup { get; } = Offers.ArtistPackage;
    public Template discount10HintPopUp { get; } = Offers.TenHints;
    public Template discount50HintPopUp { get; } = Offers.FiftyHints;
    public Template eraserRewPopup { get; } = EraserRewPopup.Template;
    public Template crossPromoVideoPrefab { get; } = CrossPromoPopup.Video;
    public Template crossPromoImagePrefab { get; } = CrossPromoPopup.Image;

    public LevelEndSequence EndSequence { get; }
    public SceneObject? iapprocesspanel { get; private set; }

    public LocalizedLabel levelInsideText => Caption.Label;
    public SceneObject? dcPopUp => EndSequence.dcPopUp;
    public SceneObject? crossPromoPopup => EndSequence.crossPromoPopup;

    /// <summary>
    /// Runs at creation and again at every level start, so it has to undo whatever the last level
    /// left behind.
    /// </summary>
    public void SetupAllButtons()
    {
        // Stops the sequence first, or its routine could show Next again after it is hidden below.
        EndSequence.Cancel();
        ShowCelebration(false);
        nextLevelButton.SetActive(false);
        // Hides the button for this one state; other states leave it as it is.
        if (AppInitialize.Instance.remoteData.eraserState == EraserPanelHidden)
            erasePanelButton.SetActive(false);
        HintBehaviour();
        // Must follow ShowCelebration, which turns the hint button on and would undo this hiding.
        GameManager.Instance.IsTutorialShowable(() => hintButton.SetActive(false));
    }

    public void LevelStart()
    {
        SetupAllButtons();
        levelDisplay.Localize();
    }

    /// <summary>
    /// The button stays away until SetupAllButtons shows it again for the next level.
    /// </summary>
    public void UseHint() => hintButton.SetActive(false);

    public void LevelComplated()
    {
        ShowCelebration(true);
        EndSequence.Start();
    }

    /// <summary>Shows the stock on the hint button, or without any the sign for a video.</summary>
    public void HintBehaviour()
    {
        int stock = HintStock.Count;
        // Exactly one of the two badges shows: a stock of 3 gives the icon with "3", a stock of 0
        // or less gives the video sign.
        hintVideo.SetActive(stock <= 0);
        hintIcon.SetActive(stock > 0);
        hintIcon.GetInChildren<Label>()?.Text = stock.ToText();
    }

    public void SettingsButtonClick() => Settings.Toggle();

    public void OnLanguageChanged() => Caption.OnLanguageChanged();

    public void SpawnInternetPanel() => internetPanel.Instantiate();

    public void SpawnNoAdsShowPanel() => noAdsShowPanel.Instantiate();

    public void OpenLangPanel() => languagePanel.Instantiate();

    public void Spawn10HintsDiscount() => discount10HintPopUp.Instantiate();

    public void Spawn50HintsDiscount() => discount50HintPopUp.Instantiate();

    public void SpawnIapProcessPanel()
    {
        // Removes the panel before, so that the field refers to the one that is open and none is
        // left without a reference.
        DestroyIapProcessPanel();
        iapprocesspanel = iapProcessPanel.Instantiate();
    }

    public void DestroyIapProcessPanel() => iapprocesspanel?.Destroy();

    public void OpenShopPanel()
    {
        // Without a network or an initialized Coffra, the player gets the internet notice, and
        // PanelOpened is not raised.
        if (Network.IsOnline && AppInitialize.Instance.CoffraIsInitialized)
            Open(shopPanel, EButtonType.ShopPanel);
        else
            SpawnInternetPanel();
    }

    public void OpenEreasePanel() => Open(ereaserPanel, EButtonType.EraserPanel);

    public void SpawnSpinningWheelPanel() => Open(spinningWheel, EButtonType.SpinningWheel);

    public void ChangeVisible(SceneObject target, bool state) => target.SetActive(state);

    /// <summary>Jumps to the level of a whole number, brought into range however long it is.</summary>
    public void DebugLevelSelectorButton(string text)
    {
        // BigInteger parses numbers too long for an int, so 99999999999 goes to the last level and
        // -5 to level 1. Empty text or letters do nothing.
        if (BigInteger.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            GameManager.Instance.LevelSelector((int)BigInteger.Clamp(id, 1, AppInitialize.Instance.levelCountInThisBuild));
    }

    protected override void OnCreated()
    {
        Instance = this;
        // Puts the parts in the state of play without waiting for the first OnLevelStart.
        SetupAllButtons();
    }

    protected override void OnEnabled()
    {
        GameManager.useHint += UseHint;
        Level.OnLevelStart += LevelStart;
        Level.OnLevelCompleted += LevelComplated;
    }

    protected override void OnDisabled()
    {
        // These events are static and would keep calling a disabled interface, so each
        // subscription in OnEnabled needs its counterpart here.
        GameManager.useHint -= UseHint;
        Level.OnLevelStart -= LevelStart;
        Level.OnLevelCompleted -= LevelComplated;
    }

    private static void Open(Template panel, EButtonType button)
    {
        GameEvents.PanelOpened(button);
        panel.Instantiate();
    }

    private void ShowCelebration(bool shown)
    {
        // Closes the tray before its group is hidden, so it does not come back open; a closed tray
        // is left alone.
        Settings.Close();
        ChangeVisible(buttonGroup, !shown);
        // Switched apart from its group because UseHint and the tutorial hide the button itself,
        // and showing the group alone would not bring it back.
        ChangeVisible(hintButton, !shown);
        ChangeVisible(effectCamera, shown);
        ChangeVisible(effectCanvas, shown);
        ChangeVisible(effect, shown);
    }
}
