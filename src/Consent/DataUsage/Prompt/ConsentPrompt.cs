/*
 * Builds the prompt popup: a picture, a thanks line, the consent text and one button. The view
 * takes the popup and handles the player's input, while DataConsentLocalizedView rewrites the same
 * labels from the table of texts.
 */
using PellucorGames.Localization.Scriptables;

namespace PellucorGames.DataUsageConsent;

/// <summary>The consent prompt's layout. The English written here shows only when its table of texts is missing.</summary>
public static class ConsentPrompt
{
    public const string TextsPath = "Texts/Consent";

    public static Template Template { get; } = new(nameof(ConsentPrompt), Build);

    private static void Build(SceneObject root)
    {
        var popup = Popup.Build(root, titleTerm: null, width: 920, height: 1360, closeButton: false);
        var card = popup.Card;
        card.AddPicture("picture", "Art/Pictures/consent").At(0, -440).Sized(480, 390);
        var thanks = card.AddLabel("thanksForDownloadingText", "Thanks for downloading {0}!", 60).At(0, -150).Sized(800, 170);

        // Uses the same method as the translated text, so both carry the same links. With the
        // default age limit, {3} reads 16.
        string paragraph = DataConsentLocalizedView.FillParagraph(
            "By playing, you confirm that you are {3} or older and accept our {0} and {1}.",
            "Privacy Policy",
            "Terms of Service");
        var consentText = card.AddLabel("consentText", paragraph, 42).At(0, 175).Sized(790, 460);
        (consentText.Weight, consentText.RaycastTarget) = (FontWeight.Regular, true);

        var okButton = card.AddTextButton("okButton", "Confirm and play").At(0, 540).Sized(680, 154);

        var view = root.Add(new DetailedConsentView(popup, thanks, consentText, okButton));
        var texts = new DataConsentLocalizedView(Assets.Load<RawDataStore>(TextsPath), thanks, consentText, okButton.Caption());
        // A translation replaces the whole thanks text, {0} included, so the product name must be
        // filled in again after each one.
        root.Add(texts).Translated += view.FillInProductName;
    }
}
