/*
 * Ties a component to its helper's language. Each enabling subscribes and then compares the
 * helper's language with the last one handled, so a change missed while disabled is caught up.
 * Subclasses get the language call first, then the font call if the settings yield a font.
 */
using PellucorGames.Localization.Helpers;

namespace PellucorGames.Localization;

/// <summary>A component that shows localised text, and follows its helper's language while it is enabled.</summary>
public abstract class LocalizedViewBase : Component
{
    private string? _activeLanguage;

    public abstract BaseLocalizeHelper Localizer { get; }
    protected Logger Logger => this.GetLogger(() => Globavo.LogLevel);

    protected abstract void Initialize();

    protected abstract void OnFontChange(string newFont);

    protected abstract void OnLanguageChange();

    protected override void OnCreated() => Initialize();

    protected override void OnEnabled()
    {
        Localizer.OnLanguageChange += CheckLanguageChange;
        CheckLanguageChange(Localizer.ActiveLanguage);
    }

    protected override void OnDisabled() => Localizer.OnLanguageChange -= CheckLanguageChange;

    private void CheckLanguageChange(string? newLanguage)
    {
        // Both are null until a language has loaded, so enabling before then does nothing.
        if (newLanguage == _activeLanguage)
            return;

        _activeLanguage = newLanguage;
        OnLanguageChange();
        if (Globavo.SpecialFont is { } font)
            OnFontChange(font);
    }
}
