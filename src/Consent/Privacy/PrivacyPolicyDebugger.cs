namespace PellucorGames.PrivacyPolicyPopup;

/// <summary>The privacy module's debug page, which opens its two pop-ups.</summary>
public sealed class PrivacyPolicyDebugger : ModuleDebugger<PrivacyPolicyDebugger, PrivacyPolicy, PrivacyPolicyConfig>
{
    protected override void InitializeOptionalParameters()
    {
        AddOptionalButton(nameof(PrivacyPolicy.ShowPrivacyPopup), PrivacyPolicy.ShowPrivacyPopup);
        AddOptionalButton(nameof(PrivacyPolicy.ShowTermsAndConditions), PrivacyPolicy.ShowTermsAndConditions);
    }
}
