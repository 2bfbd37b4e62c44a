/*
 * Connects three answer buttons to the handlers of the base prompt, once AskForRating has stored
 * the callback through the base class. The buttons must be assigned before that call, because a
 * missing one is passed over there and only Validate reports it.
 */
namespace PellucorGames.JurynModule.Views;

/// <summary>A rating prompt with one button for each answer.</summary>
public class SimpleRatingPrompt(Animator? animator) : RatingPromptBase(animator)
{
    public Button? RateButton { get; set; }
    public Button? AskLaterButton { get; set; }
    public Button? DontAskMeAgainButton { get; set; }

    public override IEnumerable<string> Validate()
    {
        foreach (string problem in base.Validate())
            yield return problem;
        if (RateButton is null)
            yield return "rateButton cannot be null.";
        if (AskLaterButton is null)
            yield return "askLaterButton cannot be null.";
        if (DontAskMeAgainButton is null)
            yield return "dontAskMeAgainButton cannot be null.";
    }

    public override void AskForRating(Action<UserResponse> callback)
    {
        base.AskForRating(callback);
        // OnWantToRate is virtual: StarredRatingPrompt overrides it and may turn this click into a
        // wish not to be asked again.
        RateButton?.Clicked += OnWantToRate;
        AskLaterButton?.Clicked += OnDontWantToRate;
        DontAskMeAgainButton?.Clicked += OnDontAskMeAgain;
    }
}
