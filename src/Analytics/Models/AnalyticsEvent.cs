using System.Text.Json.Serialization;

namespace PellucorGames.TallyraModule.Models;

/// <summary>One row of the events table: what each back end calls the event.</summary>
public sealed class AnalyticsEvent
{
    public AnalyticsEvent(
        string token,
        string adjustToken,
        bool isConversionEvent = false,
        int conversionValue = 0,
        bool overrideAdjustTokenForIOS = false,
        string adjustTokenIOS = "")
    {
        this.token = token;
        this.isConversionEvent = isConversionEvent;
        this.conversionValue = conversionValue;
        AdjustTokenAndroid = adjustToken;
        OverrideAdjustTokenForIOS = overrideAdjustTokenForIOS;
        AdjustTokenIOS = adjustTokenIOS;
    }

    [JsonConstructor]
    internal AnalyticsEvent()
    {
    }

    /// <summary>The event's name for every back end but the attribution one.</summary>
    public string token { get; set; } = "";

    public bool isConversionEvent { get; set; }
    public int conversionValue { get; set; }

    /// <summary>The attribution token. A desktop runs under the Android app token, so it takes Android's events too.</summary>
    [JsonIgnore]
    public string adjustToken => OverrideAdjustTokenForIOS && OperatingSystem.IsIOS() ? AdjustTokenIOS : AdjustTokenAndroid;

    [JsonInclude, JsonPropertyName("_adjustToken")]
    internal string AdjustTokenAndroid { get; set; } = "";

    [JsonInclude, JsonPropertyName("_overrideAdjustTokenForIOS")]
    internal bool OverrideAdjustTokenForIOS { get; set; }

    [JsonInclude, JsonPropertyName("_adjustTokenIOS")]
    internal string AdjustTokenIOS { get; set; } = "";

    /// <summary>Older assets hold the attribution token under this name. It is read, and never written.</summary>
    [JsonInclude, JsonPropertyName("adjustToken"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    internal string FormerAdjustToken { get => null!; set => AdjustTokenAndroid = value; }

    public void ValidateToken(string key, ValidationReport report)
    {
        if (token.HasOuterSpace())
            report.Error($"The token of item \"{key}\" ends or starts with a space character.");
        if (adjustToken.HasOuterSpace())
            report.Error($"The adjust token of item \"{key}\" ends or starts with a space character.");

        string? empty = (adjustToken, token) switch
        {
            ("", "") => "adjust token and token",
            ("", _) => "adjust token",
            (_, "") => "token",
            _ => null,
        };
        if (empty is not null)
            report.Warning($"The {empty} of item \"{key}\" is empty.");

        string? platform = AdjustTokenAndroid is "" ? "Android" : AdjustTokenIOS is "" ? "IOS" : null;
        if (OverrideAdjustTokenForIOS && platform is not null)
            report.Warning($"Override token for IOS is selected yet Adjust {platform} Token of item \"{key}\" is empty.");
    }
}
