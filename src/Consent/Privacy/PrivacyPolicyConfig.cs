namespace PellucorGames.PrivacyPolicyPopup;

/// <summary>The legal texts in markdown, where newer ones are downloaded from, and the pop-ups that show them.</summary>
public sealed class PrivacyPolicyConfig : ModuleConfig, IValidated
{
    /// <summary>Seconds that both downloads together may take.</summary>
    public float requestTimeout = 2.5f;

    public string? portraitPrefab;
    public string? wideScreenPrefab;
    public string? privacyPolicyUrl;
    public string? termsAndConditionsUrl;
    public string privacyPolicyText = "";
    public string termsAndConditions = "";

    public override bool InternetRequired => true;

    public IEnumerable<string> Validate() =>
    [
        .. ConfigProblems.OfTemplates(portraitPrefab, wideScreenPrefab),
        .. ConfigProblems.OfLinks(privacyPolicyUrl, termsAndConditionsUrl),
    ];
}
