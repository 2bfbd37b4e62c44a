/*
 * Builds a pop-up with one button for each language and switches the game's language when one is
 * pressed. The template adds the page before its buttons, because AddChoice records each button's
 * plate and tick in the page's list. MarkCurrent repaints the whole list from the current
 * language, on creation and after a change.
 */
namespace Smudge.Popups;

/// <summary>The list of languages, with a tick on the current one.</summary>
public sealed class ChangeLanguagePage : Component
{
    public static readonly Template Template = new("languagePanel", root =>
    {
        var dialog = Dialog.Build(root, "Language/Title");
        var page = root.Add<ChangeLanguagePage>();
        dialog.Body.AddPicture("picture", "Art/Icons/globe").Sized(190, 190);
        foreach (var language in Localization.Languages)
            page.AddChoice(dialog.Body, language);
    });

    private readonly List<(string Language, Shape Plate, SceneObject Tick)> _choices = [];

    public void ChangeLanguage(string lang)
    {
        if (lang != Localization.CurrentLanguage)
        {
            // An unknown language ends here, with no change and no click sound. A press on the
            // current language skips this block and still clicks.
            if (!Localization.HasLanguage(lang))
                return;

            Localization.CurrentLanguage = lang;
            UIManager.Instance.OnLanguageChanged();
            MarkCurrent();
        }

        SoundManager.Instance.PlayGeneralClickSound();
    }

    protected override void OnCreated() => MarkCurrent();

    private void AddChoice(SceneObject list, Language language)
    {
        // A language with an empty native name shows its Name, which is also the key that
        // ChangeLanguage compares.
        string name = language.NativeName is "" ? language.Name : language.NativeName;
        var button = list.AddTextButton(language.Name, name, Color.White).Sized(660, 150);
        button.Does(() => ChangeLanguage(language.Name));
        var face = button.Face ?? button.Owner;
        var tick = face.AddPicture("tick", "Art/Icons/check").Anchored(Anchor.Right).At(-80, 0).Sized(84, 84);
        _choices.Add((language.Name, face.Require<Shape>(), tick.Owner));
    }

    private void MarkCurrent()
    {
        foreach (var (language, plate, tick) in _choices)
        {
            tick.SetActive(language == Localization.CurrentLanguage);
            plate.Color = tick.IsActive ? Palette.Sun : Color.White;
        }
    }
}
