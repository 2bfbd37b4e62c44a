namespace PellucorGames.PrivacyPolicyPopup;

/// <summary>The privacy module's debug page, which opens its two pop-ups.</summary>
public sealed class PrivacyPolicyDebugger : ModuleDebugger<PrivacyPolicyDebugger, PrivacyPolicy, PrivacyPolicyConfig>;
