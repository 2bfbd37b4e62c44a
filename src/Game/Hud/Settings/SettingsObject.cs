namespace Smudge.Hud;

/// <summary>An on/off toggle that is kept in the preferences.</summary>
public sealed class SettingsObject : Component
{
    private const string On = "ON";
    private const string Off = "OFF";

    public required string prefs { get; init; }

    /// <summary>The state while nothing is stored.</summary>
    public bool isStartActive { get; init; }

    /// <summary>Holds the picture for on under the context "1", and for off under "0".</summary>
    public required EventImageSO eventImageSO { get; init; }

    public required Image image { get; init; }
    public bool state { get; private set; }

    public void ButtonClick()
    {
        state = !state;
        Store();
        ChangeButtonSprite();
        Owner.Get<IButtonBehaviour>()?.ButtonClick(state);
    }

    public void ChangeButtonSprite()
    {
        if (eventImageSO.GetWithId(EEventExtension.Current, context => context == (state ? "1" : "0")) is not { } row)
            return;
        image.Picture = row.LoadPicture();
        image.SetNativeSize();
    }

    protected override void OnCreated()
    {
        Owner.Require<Button>().Clicked += ButtonClick;
        state = IsOn(prefs, isStartActive);
        if (!Preferences.HasKey(prefs))
            Store();
        ChangeButtonSprite();
    }

    /// <summary>The stored state of the toggle under <paramref name="prefs"/>, whether or not one is shown.</summary>
    public static bool IsOn(string prefs, bool isStartActive) =>
        Preferences.HasKey(prefs) ? Preferences.GetString(prefs) == On : isStartActive;

    private void Store() => Preferences.SetString(prefs, state ? On : Off);
}
