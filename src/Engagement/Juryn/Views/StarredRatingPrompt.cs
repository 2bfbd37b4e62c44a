namespace PellucorGames.JurynModule.Views;

/// <summary>A rating prompt that asks for stars first. Too few of them count as a wish not to be asked again.</summary>
public class StarredRatingPrompt(Animator? animator) : SimpleRatingPrompt(animator)
{
    public const int StarCount = 5;

    private bool _allowReview;

    public List<StarRatingButton>? StarButtons { get; set; }

    public override IEnumerable<string> Validate() => StarButtons switch
    {
        null => [.. base.Validate(), "starButtons cannot be null."],
        { Count: not StarCount } => [.. base.Validate(), "starButtons count is 5 by default, is there a missing reference?"],
        _ => base.Validate(),
    };

    public override void AskForRating(Action<UserResponse> callback)
    {
        base.AskForRating(callback);
        Light(0);
    }

    public override void OnWantToRate()
    {
        if (_allowReview)
            base.OnWantToRate();
        else
            OnDontAskMeAgain();
    }

    public void Toggle(StarRatingButton star)
    {
        if (StarButtons?.IndexOf(star) is int index and >= 0)
            Toggle(index);
        else
            Log.Error("Toggled StarRatingButton is not listed under starButtons.", this);
    }

    /// <summary>Chooses the star at <paramref name="index"/>, counted from 0, with all before it.</summary>
    public void Toggle(int index) => Light(index + 1);

    private void Light(int stars)
    {
        RateButton?.Interactable = stars > 0;
        _allowReview = stars > 0 && stars >= Juryn.Config.MinimumStarsRequired;
        foreach (var (index, star) in (StarButtons ?? []).Index())
            star.Toggle(index < stars);
    }
}
