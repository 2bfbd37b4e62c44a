/*
 * Builds the interface from the top row down, then passes the parts to a new UIManager, which
 * shows and hides them from then on. Clicks go to the UIManager or the GameManager, and both are
 * looked up only at the click. The small Add methods stack up: a seasonal button is an icon button
 * whose picture follows the season, and a bottom button is a seasonal one with a trim. The
 * settings tray goes back to the caller.
 */
namespace Smudge.Hud;

/// <summary>Lays out the interface round the level card. The bottom 150 units stay free for the banner.</summary>
internal static class HudBuilder
{
    private const float TopRow = 116;
    private const float BottomRow = 1625;

    /// <summary>
    /// Throws until the UIManager has been created, which happens after the buttons are built. Use
    /// it inside click handlers, not while laying out.
    /// </summary>
    private static UIManager UI => UIManager.Instance;

    /// <summary>Answers the settings, whose toggles the sound and the haptics listen to.</summary>
    public static SettingsTray Build(SceneObject hud)
    {
        var levelDisplay = hud.AddTerm("levelDisplay", "Hud/Level", 60, Palette.Grape)
            .Anchored(Anchor.Top).At(0, TopRow - 4).Sized(400, 90);
        var levelInsideText = hud.AddTerm("levelInsideText", "", 80).Anchored(Anchor.Top).At(0, 312).Sized(980, 200);
        levelInsideText.HandsOverRightToLeft = true;

        var buttonGroup = hud.AddChild("buttonGroup").Stretched();
        var settingsButton = AddTopButton(buttonGroup, "settingsButton", "gear", Color.White, 104)
            .Clicks(() => UI.SettingsButtonClick());
        AddTopButton(buttonGroup, "shopButton", "bag", Palette.Coral, 976).Clicks(() => UI.OpenShopPanel());
        AddNoAdsButton(buttonGroup);

        var erasePanelButton = AddBottomButton(buttonGroup, "erasePanelButton", "eraser", Palette.Sky, 225)
            .Clicks(() => UI.OpenEreasePanel());
        AddWheelButton(buttonGroup);
        var hintButton = AddBottomButton(buttonGroup, "hintButton", "bulb", Palette.Sun, 855)
            .Clicks(() => GameManager.Instance.HintButtonClick());
        var hintVideo = FaceOf(hintButton).AddBadge("hintVideo", color: Palette.Mint).Owner;
        hintVideo.AddPicture("play", "Art/Icons/play").Sized(50, 50).At(3, 0);
        // The tray lies in the button group, so it vanishes with the group at a win.
        var settings = new SettingsTray(buttonGroup);

        // Starts inactive, so the confetti and the mascot, which play when enabled, wait for the
        // win.
        var effectCamera = hud.AddChild("effectCamera", active: false).Stretched();
        var effectCanvas = effectCamera.AddChild("effectCanvas").Stretched();
        AddMascot(effectCanvas);
        // The check mark takes the place where Next appears later; LevelEndSequence fades it out
        // before it shows Next.
        var check = effectCanvas.AddPicture("check", "Art/Pictures/solved").Anchored(Anchor.Top).At(0, BottomRow).Sized(240, 240);
        var effect = effectCanvas.AddChild("effect").Add<Confetti>().Owner;

        // A child of the hud and not of the button group, because Next has to show while that
        // group is hidden.
        var nextLevelButton = hud.AddButton("nextLevelButton", "Hud/Next", textSize: 80)
            .Anchored(Anchor.Top).At(0, BottomRow).Sized(570, 194)
            .Clicks(() => GameManager.Instance.NextLevelButtonClick());
        nextLevelButton.Owner.Add<Entrance>();
        AddTrim(nextLevelButton);

        // Comes last because its required parts must exist, and because it already switches them
        // to the state of play while it is being created.
        hud.Add(new UIManager
        {
            effectCamera = effectCamera,
            effectCanvas = effectCanvas,
            effect = effect,
            check = check,
            buttonGroup = buttonGroup,
            nextLevelButton = nextLevelButton.Owner,
            hintButton = hintButton.Owner,
            hintVideo = hintVideo,
            hintIcon = FaceOf(hintButton).AddBadge("hintIcon").Owner,
            erasePanelButton = erasePanelButton.Owner,
            levelDisplay = levelDisplay,
            Caption = hud.Add(new LevelCaption(levelInsideText)),
            Settings = new SettingsMenu(IconOf(settingsButton), settings.Group),
        });
        return settings;
    }

    /// <summary>
    /// A button without a separate face carries its decorations itself.
    /// </summary>
    private static SceneObject FaceOf(Button button) => button.Face ?? button.Owner;

    /// <summary>
    /// Counts on the icon being the first child of the face, so trims and badges have to be added
    /// after it.
    /// </summary>
    private static SceneObject IconOf(Button button) => FaceOf(button).Children[0];

    private static Button AddTopButton(SceneObject parent, string name, string icon, Color color, float x) =>
        AddSeasonalButton(parent, name, icon, color, 136).At(x, TopRow);

    private static Button AddBottomButton(SceneObject parent, string name, string icon, Color color, float x) =>
        AddTrim(AddSeasonalButton(parent, name, icon, color, 186).At(x, BottomRow));

    private static Button AddSeasonalButton(SceneObject parent, string name, string icon, Color color, float size)
    {
        // The icon name serves twice: "gear" gives the picture Art/Icons/gear and the key for the
        // seasonal pictures.
        var button = parent.AddIconButton(name, "Art/Icons/" + icon, color, size, size / 4).Anchored(Anchor.TopLeft);
        IconOf(button).Add(new ImageChanger { eventImageSO = SeasonalPictures.Of(icon) });
        return button;
    }

    private static Button AddTrim(Button button)
    {
        var trim = FaceOf(button).AddPicture("trim", "Art/Seasons/None/trim").Anchored(Anchor.TopLeft).At(10, 8);
        trim.Owner.Add(new ImageChanger { eventImageSO = SeasonalPictures.Of("trim") });
        return button;
    }

    private static void AddWheelButton(SceneObject parent)
    {
        var button = parent.AddBlankButton("wheelButton", Palette.Grape, 46).Anchored(Anchor.TopLeft).At(540, BottomRow);
        UISpinningWheel.AddTo(FaceOf(button), size: 136);
        AddTrim(button).Sized(186, 200).Clicks(() => UI.SpawnSpinningWheelPanel());
    }

    private static void AddNoAdsButton(SceneObject parent)
    {
        var button = AddTopButton(parent, "noAdsButton", "no-ads-0", Color.White, 820).Clicks(() => UI.OpenShopPanel());
        IconOf(button).Add<NoAdsImageSelector>();
        // The checker destroys its own object, so it sits on the button and not on the icon. An
        // open discount goes first, and the button in a later frame.
        button.Owner.Add<NoAdsChecker>();
    }

    private static void AddMascot(SceneObject parent)
    {
        var mascot = parent.AddChild("mascot").Anchored(Anchor.TopLeft).At(122, BottomRow);
        mascot.Add<Entrance>();
        // One inactive object for each season, in the order of the enum's values; SpineChanger
        // gets them in that order.
        var dresses = Array.ConvertAll(Enum.GetValues<EEvent>(), season =>
        {
            var dress = mascot.AddChild(season.ToString(), active: false);
            // Set on the dress and not on the mascot, whose scale Entrance animates to 1 and would
            // overwrite.
            dress.Scale = new Vector2(0.74f);
            return dress.Add(new Mascot(season)).Owner;
        });
        mascot.Add(new SpineChanger { Spines = dresses });
    }
}
