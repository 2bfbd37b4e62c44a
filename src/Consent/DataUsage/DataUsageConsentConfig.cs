namespace PellucorGames.DataUsageConsent;

/// <summary>The consent prompt, what it says of the studio, and the addresses of the legal pages and the area check.</summary>
public sealed class DataUsageConsentConfig : ModuleConfig, IValidated
{
    public enum Area
    {
        Safe = 0,
        EuropeEconomicArea = 1,
        California = 2,
    }

    public override bool InternetRequired => false;

    /// <summary>Names a template that carries a <see cref="ConsentPromptViewBase"/>.</summary>
    public string? PromptPrefab { get; set; }

    public int AgeRestriction { get; set; } = 16;
    public string CompanyName { get; set; } = "Pellucor Games";
    public string PrivacyPolicyURL { get; set; } = "https://pellucor.example/privacy-policy";
    public string TermsAndConditionsURL { get; set; } = "https://pellucor.example/terms-conditions";
    public string AreaCheckURL { get; set; } = "https://pellucor.example/getconfig/pubvendors";
    public GoogleUmpConfig UmpConfig { get; set; } = new();
    public string UsageDescription { get; set; } = "Your data will only be used to deliver personalized ads and content to you";

    public IEnumerable<string> Validate() =>
    [
        .. ConfigProblems.OfTemplates(PromptPrefab),
        .. ConfigProblems.OfLinks(PrivacyPolicyURL, TermsAndConditionsURL, AreaCheckURL),
    ];
}
