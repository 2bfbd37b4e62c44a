/*
 * Passes language changes between the settings, the main helper and the other helpers, which
 * register themselves on construction. A change by code or name finds the locale in the config and
 * gives its code to Helper. Once that has loaded its texts, its event calls InvokeLanguageChange,
 * which stores the code, brings the remaining helpers along and finally raises the static event.
 */
using PellucorGames.Localization.Extensions;
using PellucorGames.Localization.Helpers;
using PellucorGames.Localization.Models;
using PellucorGames.Localization.Scriptables;

namespace PellucorGames.Localization;

/// <summary>The modules' localisation service: it owns the main table, and keeps every helper in one language.</summary>
public sealed class Globavo : AsyncSingletonBehaviour<Globavo>
{
    private static readonly List<BaseLocalizeHelper> ActiveHelpers = [];
    private static LanguageConfig? _config;

    /// <summary>Raised with the new code, once every helper has changed.</summary>
    public static event Action<string>? OnLanguageChange;

    public static LanguageConfig? Config => _config ??= PelUtility.LoadConfig<LanguageConfig>();
    /// <summary>
    /// Reads the field and not the property, so asking for the level never loads the settings;
    /// until they are loaded it is All.
    /// </summary>
    public static LogFlags LogLevel => _config?.LogLevel ?? LogFlags.All;
    public static string? ActiveLanguageCode { get; set; }

    /// <summary>The font of the active language, if the settings give it one.</summary>
    public static string? SpecialFont => Config is { } config && config.GetLocale(ActiveLanguageCode) is { } locale
        ? config.SpecialFonts.GetValueOrDefault(locale.Name()) ?? config.DefaultFont
        : null;

    public BaseLocalizeHelper Helper { get => field ??= new ResourcesLocalizeHelper(LocalizationConstants.DefaultDataPath); set; }
    public IReadOnlyList<Locale> ActiveLocales => Config?.ActiveLocales ?? [];

    private Logger Logger => this.GetLogger(() => LogLevel);

    public static void InvokeLanguageChange(string newLanguage)
    {
        // The helpers changed below announce their change through this same method. With "tr"
        // already stored, their nested calls end here, so the order of storing first and looping
        // second must stay.
        if (newLanguage == ActiveLanguageCode)
            return;

        ActiveLanguageCode = newLanguage;
        // The copy lets a helper that is constructed during the loop register itself without
        // breaking the enumeration.
        foreach (var helper in ActiveHelpers.ToArray())
            helper.Change(newLanguage);
        Guard.RunEach(OnLanguageChange, listener => listener(newLanguage));
    }

    /// <summary>False when no locale has that code.</summary>
    public bool ChangeLanguageByCode(string languageCode) => ChangeLanguage(Config?.GetLocale(languageCode), languageCode);

    /// <summary>False when no locale has that English name.</summary>
    public bool ChangeLanguageByName(string languageName) => ChangeLanguage(Config?.GetLocaleByName(languageName), languageName);

    internal static void Register(BaseLocalizeHelper helper) => ActiveHelpers.Add(helper);

    protected override void OnCreated() => Initialize();

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        if (IsReady)
            return;

        if (Config is null)
        {
            Logger.Error("LanguageConfig does not exist.");
            setResult(InitializationResult.FailedToInitialize);
            return;
        }

        Helper.InitializeDefault();
        setResult(InitializationResult.Initialized);
    }

    /// <summary>
    /// True means only that the locale is listed. For a listed but inactive locale the helper loads
    /// the default language instead, and while it is busy it drops the request.
    /// </summary>
    private bool ChangeLanguage(Locale? locale, string asked)
    {
        if (locale is null)
            Logger.Error($"Cannot find a {asked} in existing locales.");
        else
            Helper.Change(locale.Code());
        return locale is not null;
    }
}
