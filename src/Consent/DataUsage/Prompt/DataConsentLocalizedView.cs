/*
 * Rewrites the labels of the consent prompt when the language or font changes. OnLanguageChange
 * reads the texts through Localizer, sets the two simple labels, then the consent text, and raises
 * Translated last. The consent text is composed by FillParagraph, which ConsentPrompt also uses
 * for its built-in English.
 */
using System.Globalization;
using PellucorGames.Localization;
using PellucorGames.Localization.Helpers;
using PellucorGames.Localization.Scriptables;

namespace PellucorGames.DataUsageConsent;

/// <summary>Translates the consent prompt from a table of its own. A label keeps what it showed when a text is missing.</summary>
public sealed class DataConsentLocalizedView(
    BaseDataStore? dataStore, Label thanksForDownloadingText, Label dataConsentCheckText, Label confirmAndPlayText)
    : LocalizedViewBase
{
    /// <summary>Raised when the labels have been written anew.</summary>
    public event Action? Translated;

    public override BaseLocalizeHelper Localizer { get; } = new BasicLocalizeHelper(dataStore);

    /// <summary>Fills in {0} the privacy link, {1} the terms link, {2} the company's name and {3} the age limit.</summary>
    /// <exception cref="FormatException">The format has a stray brace or another placeholder.</exception>
    internal static string FillParagraph(string format, string privacyWords, string termsWords) => string.Format(
        CultureInfo.InvariantCulture,
        format,
        Highlight(DetailedConsentView.PrivacyLink, privacyWords),
        Highlight(DetailedConsentView.TermsLink, termsWords),
        DataUsageConsentManager.Config.CompanyName,
        DataUsageConsentManager.Config.AgeRestriction);

    protected override void Initialize() => Localizer.InitializeDefault();

    protected override void OnLanguageChange()
    {
        thanksForDownloadingText.Text = TextOf(Keys.ThanksForDownloading) ?? thanksForDownloadingText.Text;
        confirmAndPlayText.Text = TextOf(Keys.ConfirmAndPlay) ?? confirmAndPlayText.Text;
        SetConsentCheckText();
        // Raised last, so that a handler which edits the labels works on the new texts. It is
        // raised even when the consent text was left as it was.
        Translated?.Invoke();
    }

    protected override void OnFontChange(string newFont) =>
        thanksForDownloadingText.Font = confirmAndPlayText.Font = dataConsentCheckText.Font = newFont;

    /// <summary>
    /// The link id is what tells the two links apart, since the words change with the language.
    /// </summary>
    private static string Highlight(string link, string words) =>
        $"<link=\"{link}\"><color=#00C000><b>{words}</b></color></link>";

    /// <summary>
    /// An empty text counts as missing, because the empty default is also what a missing key gives.
    /// </summary>
    private string? TextOf(string key) => Localizer.Get(key, "") is { Length: > 0 } text ? text : null;

    private void SetConsentCheckText()
    {
        // All four texts or none: a single missing one would leave a gap or mix two languages in
        // one paragraph.
        if (TextOf(Keys.DataConsentParagraph) is not { } paragraph || TextOf(Keys.DataConsentCheck) is not { } check
            || TextOf(Keys.DataConsentCheckPP) is not { } privacy || TextOf(Keys.DataConsentCheckToS) is not { } terms)
        {
            return;
        }

        try
        {
            // Both parts are formatted as one, so a placeholder may stand in either. A bad format
            // throws before the assignment, and the label keeps its old text.
            dataConsentCheckText.Text = FillParagraph($"{paragraph}\n\n{check}", privacy, terms);
        }
        catch (FormatException)
        {
            Logger.Error("Format error in: " + check);
        }
    }

    /// <summary>
    /// Each key equals its constant's name, so renaming a constant also changes the key that is
    /// looked up in the table.
    /// </summary>
    public static class Keys
    {
        public const string ThanksForDownloading = nameof(ThanksForDownloading);
        public const string DataConsentParagraph = nameof(DataConsentParagraph);
        public const string DataConsentCheck = nameof(DataConsentCheck);
        public const string DataConsentCheckPP = nameof(DataConsentCheckPP);
        public const string DataConsentCheckToS = nameof(DataConsentCheckToS);
        public const string ConfirmAndPlay = nameof(ConfirmAndPlay);
        public const string PrivacyPolicy = nameof(PrivacyPolicy);
        public const string TermsOfService = nameof(TermsOfService);
    }
}
