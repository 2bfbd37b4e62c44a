namespace PellucorGames.Sdks.Admost;

/// <summary>What the Admost SDK is started with. The answers about the user are "1" for yes and "0" for no.</summary>
public sealed record AdmostOptions
{
    public required string ApplicationIdAndroid { get; init; }
    public required bool IsHuaweiApp { get; init; }
    public required bool IsApiHttps { get; init; }
    public required string IsUserChild { get; init; }
    public required string UserConsent { get; init; }
    public required string SubjectToGDPR { get; init; }
    public required string SubjectToCCPA { get; init; }
}
