using PellucorGames.Localization.Extensions;

namespace PellucorGames.Localization.Scriptables;

/// <summary>A table of translations.</summary>
public abstract class BaseDataStore : IValidated
{
    /// <summary>Text key, then locale code, then text.</summary>
    public TextTable Data { get; set; } = [];

    public void ExportActiveLanguagesAsSheet() => ExportAsSheet(isOnlyActiveLanguages: true);

    public void ExportAllLanguagesAsSheet() => ExportAsSheet(isOnlyActiveLanguages: false);

    /// <summary>Does nothing: sheets are only imported.</summary>
    public void ExportAsSheet(bool isOnlyActiveLanguages) { }

    public IEnumerable<string> Validate() =>
        from entry in Data
        from locale in Globavo.Config?.ActiveLocales ?? []
        where string.IsNullOrEmpty(entry.Value?.GetValueOrDefault(locale.Code()))
        select $"{entry.Key} has no translation in {locale.Code()}.";
}
