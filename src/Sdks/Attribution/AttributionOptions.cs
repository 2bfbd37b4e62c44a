/*
 * Holds the settings for one start of the attribution SDK, fixed once they are initialized. Only
 * the token and the environment must be given; a switch left out is false, and a text left out is
 * null.
 */
using System.Text.Json.Serialization;

namespace PellucorGames.Sdks.Attribution;

/// <summary>What the attribution SDK is started with.</summary>
public sealed record AttributionOptions(string AppToken, AttributionEnvironment Environment)
{
    public AttributionLogLevel LogLevel { get; init; }
    public bool SendInBackground { get; init; }
    public bool EventBuffering { get; init; }
    public bool LaunchDeferredDeeplink { get; init; }
    public string? DefaultTracker { get; init; }

    /// <summary>The name of a <see cref="Attribution.UrlStrategy"/> in lower case.</summary>
    public string? UrlStrategy { get; init; }

    /// <summary>The secret's id, then its four numbers.</summary>
    public IReadOnlyList<long> AppSecret { get; init; } = [];

    /// <summary>Seconds before the first request.</summary>
    public double StartDelay { get; init; }

    public bool NeedsCost { get; init; }
    public bool PreinstallTracking { get; init; }
    public string? PreinstallFilePath { get; init; }
    public bool IadInfoReading { get; init; }
    public bool AdServicesInfoReading { get; init; }
    public bool IdfaInfoReading { get; init; }
    public bool CoppaCompliant { get; init; }
    public bool PlayStoreKidsApp { get; init; }
    public bool LinkMe { get; init; }
    public bool SkAdNetworkHandling { get; init; }
}

/// <summary>
/// Written to JSON by name, so renaming a member breaks data saved under the old name.
/// </summary>
[JsonConverter(typeof(JsonStringEnumConverter<AttributionEnvironment>))]
public enum AttributionEnvironment
{
    Sandbox,
    Production,
}

[JsonConverter(typeof(JsonStringEnumConverter<AttributionLogLevel>))]
public enum AttributionLogLevel
{
    /// <summary>
    /// Counting starts at 1, which makes Suppress 7. A LogLevel left unset is 0 and equals none of
    /// these members, so it is best set explicitly.
    /// </summary>
    Verbose = 1,
    Debug,
    Info,
    Warn,
    Error,
    Assert,
    Suppress,
}

/// <summary>
/// The options carry the choice as lower-case text, so DataResidencyEU is given there as
/// "dataresidencyeu".
/// </summary>
[JsonConverter(typeof(JsonStringEnumConverter<UrlStrategy>))]
public enum UrlStrategy
{
    Default,
    DataResidencyEU,
    DataResidencyTK,
    DataResidencyUS,
    India,
    China,
}
