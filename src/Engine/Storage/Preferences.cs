using System.Collections.Immutable;

namespace PellucorGames.Engine;

/// <summary>
/// The player's key-value preferences. A change is on disk within a second, and at once after <see cref="Save"/>.
/// Reading a key as the wrong kind gives the fallback.
/// </summary>
public static class Preferences
{
    private const double SaveDelay = 0.25;
    private const double RetryDelay = 0.75;

    private static readonly PreferencesFile File = new();

    // Immutable, so that a worker can write one state while the next frame makes another.
    private static ImmutableDictionary<string, object> _values = ImmutableDictionary<string, object>.Empty;
    private static double? _saveAt;
    private static bool _holding;
    private static Ask? _waitingAsk;

    /// <summary>Raised, on any thread, with the reason when the file cannot be read or written.</summary>
    public static event Action<string>? Trouble
    {
        add => File.Trouble += value;
        remove => File.Trouble -= value;
    }

    public static PreferencesHealth Health => File.Health;

    public static bool HasKey(string key) => _values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) =>
        _values.GetValueOrDefault(key) is double number && number == (int)number ? (int)number : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        _values.GetValueOrDefault(key) is double number && float.IsFinite((float)number) ? (float)number : fallback;

    public static string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) as string ?? fallback;

    /// <summary>The texts stored now, as a snapshot that any thread may read while the preferences change.</summary>
    public static IEnumerable<string> Texts() => _values.Values.OfType<string>();

    public static void SetInt(string key, int value) => Replace(_values.SetItem(key, (double)value));

    /// <summary>JSON has only finite numbers, so any other is stored as the nearest one, or as 0.</summary>
    public static void SetFloat(string key, float value) =>
        Replace(_values.SetItem(key, float.IsNaN(value) ? 0 : Math.Clamp((double)value, float.MinValue, float.MaxValue)));

    public static void SetString(string key, string value) => Replace(_values.SetItem(key, value));

    public static void DeleteKey(string key) => Replace(_values.Remove(key));

    /// <summary>Writes now; false when the preferences could not be brought to disk.</summary>
    public static bool Save() => !_holding && File.Write(_values, File.TakeTurn());

    /// <summary>
    /// Starts writing at once on a worker, for a change that is to be kept straight away without stalling the frame. Asks
    /// that come before that worker has begun are written by it together.
    /// </summary>
    public static void SaveInBackground()
    {
        if (_holding)
            return;

        // The values are taken here, never in the middle of changes made together, and with their turn, so that a
        // main-thread save before or after is ordered against them as the calls were made.
        _saveAt = null;
        if (Interlocked.Exchange(ref _waitingAsk, new Ask(_values, File.TakeTurn())) is null)
            App.RunOnWorker(WriteInBackground);
    }

    /// <summary>Holds back every save while the changes are made, then saves: a crash leaves all of them or none.</summary>
    public static bool SaveTogether(Action changes)
    {
        bool wasHolding = _holding;
        _holding = true;
        try
        {
            changes();
        }
        finally
        {
            _holding = wasHolding;
        }

        return Save();
    }

    internal static void Load() => _values = File.Read();

    internal static void SaveWhenDue()
    {
        if (Health == PreferencesHealth.Unwritable)
            _saveAt ??= Time.RealNow + RetryDelay;
        if (_saveAt <= Time.RealNow)
            SaveInBackground();
    }

    private static void WriteInBackground()
    {
        if (Interlocked.Exchange(ref _waitingAsk, null) is { } ask)
            File.Write(ask.Values, ask.Turn);
    }

    private sealed record Ask(ImmutableDictionary<string, object> Values, long Turn);

    private static void Replace(ImmutableDictionary<string, object> values)
    {
        if (values != _values)
            _saveAt ??= Time.RealNow + SaveDelay;
        _values = values;
    }
}
