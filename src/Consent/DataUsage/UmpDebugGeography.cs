using System.Text.Json.Serialization;

namespace PellucorGames.DataUsageConsent;

/// <summary>Where a consent platform is told to pretend that a test device is.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<UmpDebugGeography>))]
public enum UmpDebugGeography
{
    Disabled = 0,
    EEA = 1,
    NotEEA = 2,
}
