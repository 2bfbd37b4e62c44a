/*
 * Holds the settings from which PelAdmostBridge decides whether to start on injection and which
 * options it hands to the SDK.
 */
namespace PellucorGames.Bridges;

/// <summary>What the Admost SDK is started with.</summary>
public sealed class AdmostConfig : IValidated
{
    public bool AutoInitialize { get; set; } = true;
    public string IosAppId { get; set; } = "";
    public string AndroidAppId { get; set; } = "";
    public bool IsHuaweiApp { get; set; }
    public bool IsApiHttps { get; set; } = true;

    public IEnumerable<string> Validate() => AndroidAppId is "" ? ["AndroidAppId is empty, so the SDK cannot start."] : [];
}
