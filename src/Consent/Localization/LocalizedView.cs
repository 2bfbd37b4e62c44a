/*
 * Keeps one subject per text key, holding that key's current text. Initialize creates a subject
 * for each label's key with a callback that writes the label, and a language change reads the
 * texts again and assigns them to the subjects. Other code can follow further keys through Set, or
 * join a followed one through Subscribe.
 */
using PellucorGames.Localization.Helpers;
using Utilities;

namespace PellucorGames.Localization;

/// <summary>Keeps labels, and any other listener, supplied with the main table's texts.</summary>
/// <param name="localizedTexts">The label that shows each key.</param>
public sealed class LocalizedView(IReadOnlyDictionary<string, Label> localizedTexts) : LocalizedViewBase
{
    private readonly Dictionary<string, Subject<string>> _subjects = [];

    public override BaseLocalizeHelper Localizer => field ??= Globavo.Instance.Helper;

    /// <summary>Starts following a key.</summary>
    public void Set(string key, Subject<string>.SubscriptionCallback? callback = null)
    {
        // A second Set for a key only warns and drops its callback; further listeners must use
        // Subscribe.
        if (!_subjects.TryAdd(key, new Subject<string>(Localizer.Get(key, "") ?? "")))
            Logger.Warning($"{key} already exists.");
        else if (callback is not null)
            Subscribe(key, callback);
    }

    public void Subscribe(string key, Subject<string>.SubscriptionCallback callback) => SubjectOf(key)?.Subscribe(callback);

    public void Unsubscribe(string key, Subject<string>.SubscriptionCallback callback) => SubjectOf(key)?.Unsubscribe(callback);

    public void Remove(string key)
    {
        if (!_subjects.Remove(key))
            Logger.Warning($"{key} does not exist.");
    }

    protected override void Initialize()
    {
        foreach (var (key, label) in localizedTexts)
            Set(key, (_, text) => label.Text = text);
    }

    protected override void OnLanguageChange()
    {
        // The copy lets a callback call Set without breaking the enumeration.
        foreach (var (key, subject) in _subjects.ToArray())
        {
            // A key missing from the table keeps its last text, while one present with null
            // becomes empty.
            if (Localizer.TryGet(key, out string? text))
                subject.Value = text ?? "";
        }
    }

    protected override void OnFontChange(string newFont)
    {
        foreach (var label in localizedTexts.Values)
            label.Font = newFont;
    }

    private Subject<string>? SubjectOf(string key)
    {
        if (!_subjects.TryGetValue(key, out var subject))
            Logger.Error($"{key} does not exist.");
        return subject;
    }
}
