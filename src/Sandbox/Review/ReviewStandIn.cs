/*
 * Plays the two-step review: RequestFlow yields an operation that must finish without error before
 * LaunchFlow accepts it and opens the sheet. Both answers arrive late, and in Hang mode neither
 * operation finishes.
 */
using PellucorGames.Sdks.Review;

namespace PellucorGames.Sandbox.Review;

/// <summary>Stands in for the store's in-app review with a sheet, which takes the focus as the store's own does.</summary>
public sealed class ReviewStandIn(Behaviours behaviours) : StandIn<Behaviour>("review", behaviours), IInAppReview
{
    public ReviewOperation RequestFlow()
    {
        Record();
        var request = new ReviewOperation();
        Answer(() => request.Finish(IsUnreachable ? ReviewError.RequestFailed : ReviewError.None));
        return request;
    }

    public ReviewOperation LaunchFlow(ReviewOperation request)
    {
        Record();
        var launch = new ReviewOperation();
        Answer(() =>
        {
            // Checked when the answer runs, not at the call, so a request that finishes during the
            // delay still counts.
            if (IsFailing || request is not { IsDone: true, Error: ReviewError.None })
                launch.Finish(ReviewError.LaunchFailed);
            else
                Show(launch);
        });
        return launch;
    }

    private static void Show(ReviewOperation launch)
    {
        var focus = Focus.Take();
        var sheet = Sheet.Open("reviewSheet", $"Rate {App.Identity.ProductName}", "The store would ask for stars here.");
        sheet.AddButton("submitReviewButton", "Submit", Close);
        sheet.AddButton("notNowButton", "Not now", Close);

        // Both buttons end here, so the caller cannot tell a rating from a refusal. The focus is
        // given back before the launch finishes.
        void Close()
        {
            focus.Dispose();
            launch.Finish();
        }
    }
}
