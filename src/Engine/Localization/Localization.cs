using System.Text.RegularExpressions;
using TermTable = System.Collections.Generic.Dictionary<string, System.Collections.Generic.Dictionary<string, string>>;

namespace PellucorGames.Engine;

/// <summary>The game's own texts: its languages, the current one, and the terms of every table in the texts folder.</summary>
public static partial class Localization
{
    private static Language? _current;

    /// <summary>Raised when every text is to be looked up again.</summary>
    public static event Action? Changed;

    /// <summary>The languages that a player can choose.</summary>
    public static IReadOnlyList<Language> Languages => field ??= [.. List.Languages.Where(language => !language.Disabled)];

    /// <summary>Setting it remembers the choice and re-localises every label. One that is not offered is ignored.</summary>
    public static string CurrentLanguage
    {
        get => Current.Name;
        set
        {
            if (Find(value) is not { } language)
                return;

            bool differs = language != Current;
            _current = language;
            Preferences.SetString(List.PreferenceKey, language.Name);
            if (differs)
                LocalizeAll();
        }
    }

    public static bool IsRightToLeft => Current.RightToLeft;

    /// <summary>The name of the device's language; for one that the game does not know, the device's locale.</summary>
    public static string DeviceLanguage
    {
        get
        {
            string locale = App.Device.Locale;
            var match = List.Languages.FirstOrDefault(language => Same(language.Code, locale))
                ?? List.Languages.FirstOrDefault(language => Same(language.Code.Split('-')[0], locale.Split('-')[0]));
            return match?.Name ?? locale;
        }
    }

    public static IEnumerable<string> TableFiles => Assets.List("Texts/Game").Where(file => Path.GetExtension(file) == ".json");

    internal static List<GlobalParameterSource> GlobalSources { get; } = [];

    private static LanguageList List => field ??=
        Assets.Load<LanguageList>(LanguageList.AssetPath) is { PreferenceKey: not null, Languages: { } all } list
        && all.Any(language => !language.Disabled)
            ? list
            : new("Language", [new("English", "en")]);

    private static TermTable Terms => field ??= LoadTerms();

    private static Language Current =>
        _current ??= Find(Preferences.GetString(List.PreferenceKey)) ?? Find(DeviceLanguage) ?? Languages[0];

    [GeneratedRegex(@"\{\[(.+?)\]\}")]
    private static partial Regex Parameter { get; }

    /// <summary>Whether the language, or a region variant of it, is offered. A disabled language is not.</summary>
    public static bool HasLanguage(string name) => Find(name) is not null;

    public static bool HasTerm(string term) => Terms.ContainsKey(term);

    /// <summary>
    /// A term's text in the current language, else in the first; an unknown term is its own text. Each <c>{[name]}</c>
    /// is filled in by <paramref name="parameters"/>, else by the global sources.
    /// </summary>
    public static string Translate(string term, Func<string, string?>? parameters = null)
    {
        var texts = Terms.GetValueOrDefault(term);
        string text = Current.TextIn(texts) ?? Languages[0].TextIn(texts) ?? term;
        return Parameter.Replace(text, match => ValueOf(match.Groups[1].Value) ?? match.Value);

        string? ValueOf(string name) => parameters?.Invoke(name)
            ?? GlobalSources.Select(source => source.GetParameterValue(name)).FirstOrDefault(value => value is not null);
    }

    /// <summary>Whether a text asks for a parameter, and so may read differently each time it is filled in.</summary>
    public static bool HasParameters(string text) => Parameter.IsMatch(text);

    /// <summary>The names of the parameters that a text asks for.</summary>
    public static IEnumerable<string> ParametersOf(string text) => Parameter.Matches(text).Select(match => match.Groups[1].Value);

    /// <summary>One table as it stands: term, then language, then text.</summary>
    public static TermTable? ReadTable(string file) => Assets.Parse<TermTable>(Path.ChangeExtension(file, null));

    public static void LocalizeAll() => Guard.RunEach(Changed);

    private static bool Same(string a, string b) => a.Equals(b, StringComparison.OrdinalIgnoreCase);

    private static Language? Find(string name) => Languages.FirstOrDefault(language => Same(language.Name, name))
        ?? Languages.FirstOrDefault(language => Same(Language.WithoutRegion(language.Name), Language.WithoutRegion(name)));

    private static TermTable LoadTerms()
    {
        var terms = new TermTable();
        foreach (var (term, texts) in TableFiles.SelectMany(file => ReadTable(file) ?? []))
            terms.TryAdd(term, texts);
        return terms;
    }
}
