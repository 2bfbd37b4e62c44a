/*
 * Follows a rating request from the prompt to the callback that ends it. RequestJudgement takes
 * that callback, and the tests count its runs to show that it comes once, at the right moment.
 * With UseBiasedRequestAndroid on, the module's own prompt comes first and decides whether the
 * review sheet follows; with it off, the review flow is requested directly.
 */
using PellucorGames.JurynModule;

namespace Smudge.Tests.Engagement;

public sealed class RatingTests
{
    /// <summary>
    /// The last star chosen counts: 5 and then 3 ends as 3, which means never, while 4 leads to the
    /// review. Without a star, rateButton leaves the prompt open, so askLaterButton can still be
    /// chosen.
    /// </summary>
    [Theory]
    [InlineData("SimpleRatingPrompt", "rateButton", true, false)]
    [InlineData("SimpleRatingPrompt", "askLaterButton", false, false)]
    [InlineData("SimpleRatingPrompt", "dontAskMeAgainButton", false, true)]
    [InlineData("StarredRatingPrompt", "star4 rateButton", true, false)]
    [InlineData("StarredRatingPrompt", "star5 star3 rateButton", false, true)]
    [InlineData("StarredRatingPrompt", "rateButton askLaterButton", false, false)]
    public void The_answer_decides_between_the_store_later_and_never(string prompt, string taps, bool reviews, bool never) =>
        Fresh.Modules(app =>
        {
            (Juryn.Config.UseBiasedRequestAndroid, Juryn.Config.promptPrefab) = (true, prompt);
            Assert.Empty(Juryn.Config.Validate());
            int dismissed = 0;
            Juryn.RequestJudgement(() => dismissed++);

            foreach (string button in taps.Split(' '))
                app.Choose(button);
            app.Wait(1);

            Assert.False(app.IsVisible(prompt));
            // An open review sheet keeps the callback waiting, so the count is 0 until the review
            // is submitted.
            Assert.Equal((reviews, reviews ? 0 : 1), (app.IsVisible("reviewSheet"), dismissed));
            if (reviews)
                app.Choose("submitReviewButton");
            app.Frames(2);
            Assert.Equal((1, never ? 1 : 0), (dismissed, Preferences.GetInt("DontAskAgain")));

            // After a "never" the callback runs at once without a prompt, making 2; otherwise the
            // prompt returns and the count stays 1.
            Juryn.RequestJudgement(() => dismissed++);
            Assert.Equal((!never, never ? 2 : 1), (app.IsVisible(prompt), dismissed));
        });

    [Fact]
    public void A_failed_review_request_is_logged_and_still_dismissed() => Fresh.Engine(app =>
    {
        (Network.ForcedOffline, Juryn.Config.UseBiasedRequestAndroid) = (true, false);
        int dismissed = 0;

        Juryn.RequestJudgement(() => dismissed++);
        app.Wait(1);

        Assert.Equal(1, dismissed);
        Assert.True(app.HasLogged("[JURYN] RequestFailed"));
        Assert.Equal(["RequestFlow"], app.CallsTo("review").Select(made => made.Call));
    });
}
