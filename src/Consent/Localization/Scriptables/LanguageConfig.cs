using PellucorGames.Localization.Extensions;
using PellucorGames.Localization.Models;

namespace PellucorGames.Localization.Scriptables;

/// <summary>The languages that the modules' own screens know, which of them may be chosen, and their fonts.</summary>
public sealed class LanguageConfig : IValidated
{
    public LogFlags LogLevel { get; set; } = LogFlags.Warning | LogFlags.Error;
    public List<Locale> Locales { get; set; } = [];

    /// <summary>By English name. A locale without an entry is not active.</summary>
    public Dictionary<string, bool> ActiveLocaleSettings { get; set; } = [];

    /// <summary>By English name.</summary>
    public Dictionary<string, string> SpecialFonts { get; set; } = [];

    public string? DefaultFont { get; set; }
    public string DefaultLanguage { get; set; } = "English";
    public string DefaultLanguageCode { get; set; } = "en";
    public string validationError { get; private set; } = "";

    public IReadOnlyList<Locale> ActiveLocales =>
        Locales.FindAll(locale => ActiveLocaleSettings.GetValueOrDefault(locale.Name()));

    /// <summary>The choices of a language picker.</summary>
    public static IEnumerable<(string Label, string Value)> GetLanguageNames() =>
        Globavo.Config?.Locales.Select(locale => (locale.Name(), locale.Name())) ?? [];

    public Locale? GetLocale(string? code) => Locales.Find(locale => locale.Code() == code);

    public Locale? GetLocaleByName(string? name) => Locales.Find(locale => locale.Name() == name);

    public void AddLocale(Locale locale) => ActiveLocaleSettings.TryAdd(locale.Name(), false);

    public bool RemoveLocale(Locale locale) => ActiveLocaleSettings.Remove(locale.Name());

    /// <summary>Does nothing: the settings are ready once they are loaded.</summary>
    public void Initialize() { }

    /// <summary>Does nothing: sheets are only imported.</summary>
    public void CreateSampleLanguageSheet() { }

    /// <summary>Brings the settings in line with the list of locales, and tells the author what the file has wrong.</summary>
    public IEnumerable<string> Validate()
    {
        if (GetLocaleByName(DefaultLanguage) is not { } fallback)
            return [validationError = "Default Language Does Not Exist!"];

        List<string> problems = [];
        if (DefaultLanguageCode != fallback.Code())
            problems.Add($"DefaultLanguageCode is \"{DefaultLanguageCode}\", but {DefaultLanguage} is \"{fallback.Code()}\".");
        (validationError, DefaultLanguageCode) = ("", fallback.Code());

        var names = Locales.ConvertAll(locale => locale.Name());
        if (names.CountBy(name => name).FirstOrDefault(count => count.Value > 1).Key is { } twin)
            return [.. problems, $"{twin} is listed twice."];

        ActiveLocaleSettings = names.ToDictionary(name => name, ActiveLocaleSettings.GetValueOrDefault);
        validationError = string.Concat(SpecialFonts.Keys.Except(names).Select(name => $"Font {name} does not exist\n"));
        problems.AddRange(validationError.Split('\n', StringSplitOptions.RemoveEmptyEntries));

        if (!ActiveLocaleSettings[DefaultLanguage])
            problems.Add("Default Language Set to Active.");
        ActiveLocaleSettings[DefaultLanguage] = true;
        return problems;
    }
}
