namespace PellucorGames.DataUsageConsent;

/// <summary>The player's answer to the consent prompt, stored by its number.</summary>
public enum UserResponse
{
    Unknown = 0,
    Yes = 1,
    No = 2,
}
