using PellucorGames.Localization.Scriptables;

namespace PellucorGames.Localization.Helpers;

/// <summary>One table of translations, in one language at a time.</summary>
public interface ILocalizeHelper
{
    BaseDataStore? DataStore { set; }

    void Change(string newLanguage);

    /// <param name="systemLanguage">A culture name such as "tr-TR".</param>
    void ChangeBySystemLanguage(string systemLanguage);

    /// <summary>The text of a key; null for a key that is in the table without one.</summary>
    string? Get(string key, string? fallback);

    bool TryGet(string key, out string? value);
}
