namespace PellucorGames.Sdks.Review;

/// <summary>Why a step of the in-app review failed.</summary>
public enum ReviewError
{
    None,
    RequestFailed,
    LaunchFailed,
}
