/*
 * Takes the consent configuration once, when the component is made, and reads the address from it
 * at each click.
 */
using PellucorGames.DataUsageConsent;

namespace Smudge.Hud;

/// <summary>Opens the legal texts in the browser.</summary>
public sealed class LinkResolver : Component
{
    public DataUsageConsentConfig dataUsageConsentConfig { get; init; } = DataUsageConsentManager.Config;

    public void Privacy() => Web.OpenLink(dataUsageConsentConfig.PrivacyPolicyURL);

    public void Terms() => Web.OpenLink(dataUsageConsentConfig.TermsAndConditionsURL);
}
