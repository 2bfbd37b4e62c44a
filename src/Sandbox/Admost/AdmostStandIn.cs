/*
 * Answers the game's Admost calls from a settings source. Start reads the values into a
 * dictionary, and the typed getters look their key up there, giving the caller's fallback when it
 * is missing. Before the first download ends the dictionary is empty, so settings should be read
 * after the completion callback.
 */
using PellucorGames.Sandbox.RemoteConfig;
using PellucorGames.Sdks.Admost;
using PellucorGames.Sdks.RemoteConfig;

namespace PellucorGames.Sandbox.Admost;

/// <summary>Stands in for the Admost SDK, which downloads its remote settings as it starts.</summary>
public sealed class AdmostStandIn(Behaviours behaviours, SettingsSource source)
    : StandIn<AdmostBehaviour>("admost", behaviours), IAdmostSdk
{
    private const double DownloadSeconds = 5;

    private Dictionary<string, ConfigValue> _values = [];

    public bool IsInEditor => Behaviour.InEditor;

    public void Start(AdmostOptions options, Action<bool, string?> completed)
    {
        Record(options);
        Answer(async () =>
        {
            // Settled before the download, so settings that cannot be read still complete with
            // true; only an unreachable server gives false and a message.
            bool started = !IsUnreachable;
            if (started)
                await DownloadSettings();
            App.RunOnWorker(() => completed(started, started ? null : "The server could not be reached."));
        });
    }

    public bool GetBoolean(string key, bool fallback) => Find(key)?.AsBoolean ?? fallback;

    public long GetLong(string key, long fallback) => Find(key)?.AsLong ?? fallback;

    public double GetDouble(string key, double fallback) => Find(key)?.AsDouble ?? fallback;

    public string GetString(string key, string fallback) => Find(key)?.StringValue ?? fallback;

    public void SetAttributionUserId(string? userId) => Record(new { userId });

    /// <summary>
    /// The tags are copied because the journal writes its arguments later, when the caller's list
    /// may have changed.
    /// </summary>
    public void TrackIapForAndroid(string receipt, decimal localPrice, string? currencyCode, IReadOnlyList<string>? tags) =>
        Record(new { receipt = Secret.Mask(receipt), localPrice, currencyCode, tags = tags?.ToArray() });

    private ConfigValue? Find(string key) => _values.TryGetValue(key, out var value) ? value : null;

    private async Task DownloadSettings()
    {
        try
        {
            // The dictionary is replaced whole and only after a successful read, so a failed one
            // leaves the earlier values in place.
            _values = await SettingsSource.Within(DownloadSeconds, source.ReadAsync());
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            Log.Warning($"Admost starts without remote settings. {exception.Message}");
        }
    }
}
