/*
 * Asks for one to five stars, thanks the player, then reports an answer through the base class.
 * The template lays two pages over each other, the stars and the thanks, and gives each a
 * CanvasGroup to fade. A star button passes its number to OnRateStarClick, which locks the panel
 * and starts ThankAndAnswer. That routine swaps the pages and picks the answer by the star count.
 */
using PellucorGames.JurynModule;
using PellucorGames.JurynModule.Views;

namespace Smudge.Popups;

/// <summary>The game's own star prompt. Enough stars lead on to the store's review; fewer end the asking for good.</summary>
public sealed class CustomRateUsPanel(Animator animator, CanvasGroup starPanel, CanvasGroup thanksText, Button? closeButton)
    : RatingPromptBase(animator)
{
    public static readonly Template Template = new(nameof(CustomRateUsPanel), root =>
    {
        // Built unwired, because here the close button must answer OnDontWantToRate, which
        // OnCreated hooks up, and not just close the card.
        var dialog = Dialog.BuildUnwired(root, "Rating/Title");
        var pages = dialog.Body.AddChild("pages").Sized(Dialog.ContentWidth, 720);

        var stars = pages.AddColumn("starPanel", spacing: 20).Stretched().Owner;
        stars.AddPicture("picture", "Art/Pictures/rate").Sized(420, 420);
        stars.AddTerm("question", "Rating/AskStars", 50).Sized(Dialog.ContentWidth, 110);
        var row = stars.AddRow("starButtons", spacing: 10).Sized(Dialog.ContentWidth, 140).Owner;

        var thanks = pages.AddColumn("thanksText").Stretched().Owner;
        thanks.AddPicture("picture", "Art/Pictures/thanks").Sized(520, 520);
        thanks.AddTerm("message", "Rating/Thanks", 80);

        var (starPanel, thanksText) = (stars.Add<CanvasGroup>(), thanks.Add(new CanvasGroup { Alpha = 0 }));
        var panel = root.Add(new CustomRateUsPanel(dialog.Popup.Animator, starPanel, thanksText, dialog.Popup.CloseButton));
        for (int number = 1; number <= 5; number++)
        {
            var star = row.AddPicture(number.ToText(), "Art/Icons/star-empty").Sized(140, 140).Owner;
            var fill = star.AddPicture("fill", "Art/Icons/star").Stretched();
            // The star object's name is the number that its button parses on a click. Adding the
            // buttons in ascending order lets OnRateStarClick light the right ones with Take: 3
            // stars light the first three.
            panel._starButtons.Add(star.Add(new CustomStarRateButton(panel, star.Add<Button>(), fill)));
        }
    });

    private readonly List<CustomStarRateButton> _starButtons = [];

    public void OnRateStarClick(int star)
    {
        SoundManager.Instance.PlayGeneralClickSound();
        // Input is shut off before the fade starts, so that a second press cannot start a second
        // routine or cancel an answer under way.
        starPanel.Interactable = false;
        closeButton?.Owner.SetActive(false);
        foreach (var button in _starButtons.Take(star))
            button.Toggle(true);
        StartRoutine(ThankAndAnswer(star));
    }

    public void PlayNegativeSound() => SoundManager.Instance.PlayNegativeSound();

    protected override void OnCreated()
    {
        thanksText.Owner.SetActive(false);
        closeButton?.Does(PlayNegativeSound).Does(OnDontWantToRate);
    }

    /// <summary>
    /// The fades take 1.5 and 0.5 seconds one after the other, so the answer comes about two
    /// seconds after the press.
    /// </summary>
    private IEnumerator<Wait> ThankAndAnswer(int star)
    {
        yield return Wait.For(starPanel.FadeTo(0, 1.5f).Eased(Ease.InQuad));
        thanksText.Owner.SetActive(true);
        yield return Wait.For(thanksText.FadeTo(1, 0.5f).Eased(Ease.OutQuart));
        // A count equal to the configured minimum is already enough for the store review.
        if (star < Juryn.Config.MinimumStarsRequired)
            OnDontAskMeAgain();
        else
            OnWantToRate();
    }
}
