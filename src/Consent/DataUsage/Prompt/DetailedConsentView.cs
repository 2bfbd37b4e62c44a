/*
 * Set must run before the prompt is of use: it stores the config, fills in the product name and
 * starts listening to the OK button. OK records a Yes and closes the popup, whose Closed event
 * reports the dismissal. Other clicks are looked up in the consent text and open the link under
 * them.
 */
namespace PellucorGames.DataUsageConsent;

/// <summary>The consent prompt's button, links and dismissal. It hears the clicks that land anywhere on the prompt.</summary>
public sealed class DetailedConsentView(Popup popup, Label thanksForDownloadingText, Label consentText, Button okButton)
    : ConsentPromptViewBase, IClickHandler
{
    internal const string PrivacyLink = "privacy";
    internal const string TermsLink = "terms";

    private DataUsageConsentConfig? _config;

    public override void Set(DataUsageConsentConfig config)
    {
        _config = config;
        FillInProductName();
        okButton.Clicked += OnOkClick;
    }

    public void OnClick(Vector2 position)
    {
        if (LinkAt(position) is { } url)
            Web.OpenLink(url);
    }

    public bool IsClickableAt(Vector2 position) => LinkAt(position) is not null;

    internal void FillInProductName() =>
        thanksForDownloadingText.Text = thanksForDownloadingText.Text.Replace("{0}", App.Identity.ProductName);

    protected override void OnCreated() => popup.Closed += OnClose;

    protected override void OnDisabled() => okButton.Clicked -= OnOkClick;

    /// <summary>
    /// Null before Set, outside the two links and for a link whose URL is not configured, so none
    /// of these places counts as clickable.
    /// </summary>
    private string? LinkAt(Vector2 position) => consentText.LinkAt(position) switch
    {
        PrivacyLink => _config?.PrivacyPolicyURL,
        TermsLink => _config?.TermsAndConditionsURL,
        _ => null,
    };

    private void OnOkClick()
    {
        DataUsageConsentManager.SetUserConsent(UserResponse.Yes);
        popup.Close();
    }

    private void OnClose() => NotifyPromptDismissed();
}
