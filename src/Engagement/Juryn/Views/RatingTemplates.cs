/*
 * Builds the object trees of the two rating prompts in code, each on a shared popup with a title,
 * a picture and a question. The simple prompt gets its answer buttons straight away, while the
 * starred one first gets a row of stars. Both then go through the same wiring, which fills the
 * button properties that the prompts' Validate methods check.
 */
namespace PellucorGames.JurynModule.Views;

/// <summary>The two rating prompts that come with the module.</summary>
public static class RatingTemplates
{
    public static readonly Template Simple = new(nameof(SimpleRatingPrompt), root =>
    {
        var popup = BuildPopup(root, "Rating/Ask", height: 1140);
        AddAnswers(popup.Card, root.Add(new SimpleRatingPrompt(popup.Animator)));
    });

    public static readonly Template Starred = new(nameof(StarredRatingPrompt), root =>
    {
        var popup = BuildPopup(root, "Rating/AskStars", height: 1290);
        var prompt = root.Add(new StarredRatingPrompt(popup.Animator));
        var row = popup.Card.AddRow("starButtons", spacing: 10).Anchored(Anchor.Top).At(0, 770).Sized(760, 140).Owner;
        // The list order is the star order: star 1 sits at index 0, and the prompt lights stars by
        // index. The count comes from StarCount, which Validate compares against.
        prompt.StarButtons = [.. Enumerable.Range(1, StarredRatingPrompt.StarCount).Select(star => AddStar(row, star, prompt))];
        AddAnswers(popup.Card, prompt);
    });

    private static Popup BuildPopup(SceneObject root, string question, float height)
    {
        var popup = Popup.Build(root, "Rating/Title", height: height, closeButton: false);
        popup.Card.AddPicture("picture", "Art/Pictures/rate").Anchored(Anchor.Top).At(0, 320).Sized(560, 420);
        popup.Card.AddTerm("question", question, 54).Anchored(Anchor.Top).At(0, 615).Sized(760, 150);
        return popup;
    }

    /// <summary>
    /// Takes the base type, so the starred prompt, which derives from it, is wired here too.
    /// </summary>
    private static void AddAnswers(SceneObject card, SimpleRatingPrompt prompt)
    {
        prompt.RateButton = card.AddButton("rateButton", "Rating/Rate").Anchored(Anchor.Bottom).At(0, -310);
        // The centres lie 396 apart and each button is 372 wide, which leaves a gap of 24.
        prompt.AskLaterButton = AddMinorAnswer(card, "askLaterButton", "Rating/Later").At(-198, -125);
        prompt.DontAskMeAgainButton = AddMinorAnswer(card, "dontAskMeAgainButton", "Rating/Never").At(198, -125);
    }

    private static Button AddMinorAnswer(SceneObject card, string name, string term) =>
        card.AddButton(name, term, Color.White, textSize: 38).Anchored(Anchor.Bottom).Sized(372, 134);

    private static StarRatingButton AddStar(SceneObject row, int number, StarredRatingPrompt prompt)
    {
        var star = row.AddPicture($"star{number}", "Art/Icons/star-empty").Sized(140, 140).Owner;
        // The fill lies on an object of its own, so hiding it leaves the empty star visible and
        // clickable.
        return star.Add(new StarRatingButton(prompt, star.Add<Button>(), star.AddPicture("fill", "Art/Icons/star").Stretched()));
    }
}
