/*
 * Builds a clipped window with a panel that slides inside it, and in the panel a column of six
 * rows. AddRow makes a button with an icon, and AddToggle turns such a row into a stored on/off
 * setting. The finished toggles and the slider are exposed for SettingsMenu and the sound and
 * haptic managers.
 */
namespace Smudge.Hud;

/// <summary>Builds the sliding group of settings: the three toggles, the language and the legal links.</summary>
internal sealed class SettingsTray
{
    private const float Width = 600;
    /// <summary>
    /// Six rows of 138 with five gaps of 12 take 888 and fit; a seventh would need 1038.
    /// </summary>
    private const float Height = 950;
    private const string MusicKey = "Music";
    private const string SoundKey = "Sound";
    private const bool StartsOn = true;

    private readonly SceneObject _rows;

    public SettingsTray(SceneObject parent)
    {
        var window = parent.AddChild("settingsWindow").Anchored(Anchor.TopLeft, Anchor.TopLeft).At(30, 200).Sized(Width, Height);
        // The closed tray rests one window height higher, at -950, where the clip hides it.
        window.Add<Clip>();
        var tray = window.AddPanel("settingsGroup", Palette.Lilac, 52).Sized(Width, Height);
        tray.RaycastTarget = true;
        // Added once the tray has its place, because PozitionChanger records the position at
        // creation as the open one.
        Group = tray.Owner.Add<PozitionChanger>();
        _rows = tray.Owner.AddColumn("rows", spacing: 12).Stretched().Owner;

        Music = AddToggle("music", "Hud/Music", MusicKey);
        // SettingsObject looks for its IButtonBehaviour at each click, so the effect may be added
        // after the toggle.
        Music.Owner.Add<MusicButton>();
        Sound = AddToggle("sound", "Hud/Sound", SoundKey);
        Sound.Owner.Add<SoundButton>();
        Haptics = AddToggle("haptics", "Hud/Haptics", "Haptic");

        var links = tray.Owner.Add<LinkResolver>();
        AddRow("language", "Hud/Language", "globe").Button.Clicks(() => UIManager.Instance.OpenLangPanel());
        AddRow("privacy", "Hud/Privacy", "shield").Button.Clicks(links.Privacy);
        AddRow("terms", "Hud/Terms", "document").Button.Clicks(links.Terms);
    }

    /// <summary>Whether the player has the music or the sounds on, before the tray is built.</summary>
    public static bool IsAnySoundOn => SettingsObject.IsOn(MusicKey, StartsOn) || SettingsObject.IsOn(SoundKey, StartsOn);

    public PozitionChanger Group { get; }
    public SettingsObject Music { get; }
    public SettingsObject Sound { get; }
    public SettingsObject Haptics { get; }

    private SettingsObject AddToggle(string name, string term, string key)
    {
        // The name serves three times: "music" gives the object musicButton, the icon
        // Art/Icons/music and the key of the on and off pictures.
        var (button, icon) = AddRow(name, term, name);
        // Has to go on the button's object, since SettingsObject requires a Button beside it.
        return button.Owner.Add(
            new SettingsObject { prefs = key, isStartActive = StartsOn, eventImageSO = SeasonalPictures.Of(name), image = icon });
    }

    private (Button Button, Image Icon) AddRow(string name, string term, string iconName)
    {
        var button = _rows.AddButton(name + "Button", term, Color.White, textSize: 50).Sized(Width - 60, 138);
        button.Caption().Stretched(140, 16, 30, 16);
        var icon = (button.Face ?? button.Owner).AddPicture("icon", "Art/Icons/" + iconName).Anchored(Anchor.Left).At(82, 0);
        icon.Owner.Scale = new Vector2(0.66f);
        return (button, icon);
    }
}
