namespace PellucorGames.Sdks.Admost;

/// <summary>The Admost SDK, used for its remote settings and its purchase tracking.</summary>
public interface IAdmostSdk
{
    /// <summary>The SDK cannot run inside an editor.</summary>
    bool IsInEditor { get; }

    /// <param name="completed">Called once, on any thread, with whether the SDK has started and otherwise why not.</param>
    void Start(AdmostOptions options, Action<bool, string?> completed);

    bool GetBoolean(string key, bool fallback);

    long GetLong(string key, long fallback);

    double GetDouble(string key, double fallback);

    string GetString(string key, string fallback);

    void SetAttributionUserId(string? userId);

    void TrackIapForAndroid(string receipt, decimal localPrice, string? currencyCode, IReadOnlyList<string>? tags);
}
