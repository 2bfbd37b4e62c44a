/*
 * Shows the stored consent and the state of the area check, and offers buttons that overwrite the
 * consent.
 */
using static PellucorGames.DataUsageConsent.DataUsageConsentManager;

namespace PellucorGames.DataUsageConsent;

/// <summary>The consent module's debug page, which is also the only way to store the answer "No".</summary>
public sealed class DataUsageConsentDebugger
    : ModuleDebugger<DataUsageConsentDebugger, DataUsageConsentManager, DataUsageConsentConfig>
{
    protected override void InitializeRequiredParameters()
    {
        base.InitializeRequiredParameters();
        // The value is passed as a function, so it is read when asked for and not when the page is
        // built.
        AddRequiredView(nameof(UserConsent), () => UserConsent.ToString());
        AddRequiredView(nameof(UserAdTracking), () => UserAdTracking.ToString());
        AddRequiredView(nameof(IsGDPRRequired), () => IsGDPRRequired);
        AddRequiredView(nameof(IsCCPARequired), () => IsCCPARequired);
        AddRequiredView(nameof(GDPRFailure), () => GDPRFailure);
    }

    protected override void InitializeOptionalParameters()
    {
        // Each button keeps its own response. Storing Unknown makes the module prompt again at its
        // next initialization.
        foreach (var response in new[] { UserResponse.Yes, UserResponse.No, UserResponse.Unknown })
            AddOptionalButton($"SetUserConsentTo{response}", () => SetUserConsent(response));
    }
}
