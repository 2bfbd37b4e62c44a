namespace PellucorGames.Sdks.Review;

/// <summary>The store's in-app review: ask for a flow, then launch it. It never tells whether the player rated.</summary>
public interface IInAppReview
{
    ReviewOperation RequestFlow();

    /// <summary>Shows the store's sheet for a request that succeeded; done when the sheet has closed.</summary>
    ReviewOperation LaunchFlow(ReviewOperation request);
}
