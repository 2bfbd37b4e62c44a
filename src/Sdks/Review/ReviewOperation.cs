namespace PellucorGames.Sdks.Review;

/// <summary>One step of the in-app review, which finishes on the main thread in a later frame.</summary>
public sealed class ReviewOperation
{
    public bool IsDone { get; private set; }
    public ReviewError Error { get; private set; }

    public void Finish(ReviewError error = ReviewError.None) => (IsDone, Error) = (true, error);
}
