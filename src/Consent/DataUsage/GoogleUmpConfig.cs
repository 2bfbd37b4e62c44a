namespace PellucorGames.DataUsageConsent;

/// <summary>Settings kept for a consent platform, which no build uses yet.</summary>
public sealed class GoogleUmpConfig
{
    public bool tagForUnderAgeOfConsent;
    public UmpDebugGeography debugGeography;
    public List<string> testDeviceIds = [];
}
