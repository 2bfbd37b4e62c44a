namespace PellucorGames.JurynModule.Views;

/// <summary>The player's answer to a rating prompt.</summary>
public enum UserResponse
{
    WillRate = 0,
    WontRate = 1,
    DontAskMeAgain = 2,
}
