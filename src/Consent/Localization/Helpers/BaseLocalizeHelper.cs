using System.Diagnostics.CodeAnalysis;
using PellucorGames.Localization.Extensions;
using PellucorGames.Localization.Models;
using PellucorGames.Localization.Scriptables;

namespace PellucorGames.Localization.Helpers;

/// <summary>Chooses a language, loads its texts with the default language behind them, and announces the change.</summary>
public abstract class BaseLocalizeHelper : ILocalizeHelper
{
    private Dictionary<string, string?>? _translations;

    protected BaseLocalizeHelper()
    {
        Globavo.Register(this);
        OnLanguageChange += Globavo.InvokeLanguageChange;
    }

    /// <summary>Raised with the new language's code.</summary>
    public event Action<string>? OnLanguageChange;

    /// <summary>Setting it stores and announces the code; only <see cref="Change"/> loads that language's texts.</summary>
    [DisallowNull]
    public string? ActiveLanguage
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            Preferences.SetString(LocalizationConstants.PrefActiveLanguage, value);
            Guard.RunEach(OnLanguageChange, listener => listener(value));
        }
    }

    /// <summary>A table is being loaded; a request for another language is dropped meanwhile.</summary>
    public bool IsBusy { get; set; }

    public BaseDataStore? DataStore { get; set; }

    private static string DefaultCode => Globavo.Config?.DefaultLanguageCode ?? "en";
    private Logger Logger => this.GetLogger();

    /// <summary>Loads the language that was last chosen, or else the device's.</summary>
    public void InitializeDefault() =>
        Change(Preferences.GetString(LocalizationConstants.PrefActiveLanguage, fallback: CodeOf(App.Device.Locale)));

    public void ChangeBySystemLanguage(string systemLanguage) => Change(CodeOf(systemLanguage));

    public void Change(string newLanguage)
    {
        _translations ??= [];
        if (newLanguage == ActiveLanguage)
            return;

        if (Globavo.Config?.ActiveLocales.Any(locale => locale.Code() == newLanguage) != true)
        {
            Logger.Warning($"Selected Language {newLanguage} is not among active locales, resetting to default {DefaultCode}.");
            newLanguage = DefaultCode;
        }

        if (IsBusy)
            return;

        IsBusy = true;
        Guard.Run(() => Load(newLanguage, _translations));
        IsBusy = false;
    }

    public string? Get(string key, string? fallback) => TryGet(key, out string? text) ? text : fallback;

    public bool TryGet(string key, out string? value)
    {
        if (_translations is not null)
            return _translations.TryGetValue(key, out value);

        Logger.Warning("Tried to access translation without initialization.");
        value = null;
        return false;
    }

    protected virtual BaseDataStore? LoadData() => DataStore;

    protected virtual void UnloadData(BaseDataStore data) { }

    private static string CodeOf(string cultureName) => cultureName.Split('-', '_')[0];

    private void Load(string code, Dictionary<string, string?> translations)
    {
        // The settings' level binds only when this is the first message of the class: a warning before it leaves All.
        var logger = this.GetLogger(() => Globavo.LogLevel);
        DataStore = LoadData();
        if (DataStore is not { } store)
        {
            logger.Error("Trying to load data without BaseDataStore");
            return;
        }

        foreach (var (key, texts) in store.Data)
        {
            if (texts is null)
                logger.Error($"{key} has no translation data.");
            else
                translations[key] = Translate(key, texts, code, logger);
        }

        ActiveLanguage = code;
        logger.Info($"Language changed to {Globavo.Config?.GetLocale(code)?.DisplayName ?? code}.");
        UnloadData(store);
    }

    private static string? Translate(string key, Dictionary<string, string?> texts, string code, Logger logger)
    {
        if (!texts.TryGetValue(code, out string? text))
            logger.Warning($"{key} has no translation in {code}.");
        if (string.IsNullOrEmpty(text) && !texts.TryGetValue(DefaultCode, out text))
            logger.Error($"{key} has no translation even in Default: {DefaultCode}.");
        return text;
    }
}
