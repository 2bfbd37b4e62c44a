namespace PellucorGames.Sdks.Mediation;

/// <summary>How the mediation SDK's start went, and where it found the device.</summary>
public sealed record MediationStatus(bool Succeeded, string CountryCode, ConsentDialog ConsentDialog);

/// <summary>Whether the law where the device is calls for a consent dialog.</summary>
public enum ConsentDialog
{
    Unknown,
    Needed,
    NotNeeded,
}
