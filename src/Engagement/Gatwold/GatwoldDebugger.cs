/*
 * Shows the two remote values that decide whether the version gate holds the app back and whether
 * it can be skipped, and offers buttons that open the configured store links.
 */
namespace PellucorGames.GatwoldModule;

/// <summary>The version gate's page in the debug console.</summary>
public sealed class GatwoldDebugger : ModuleDebugger<GatwoldDebugger, Gatwold, GatwoldConfig>
{
    protected override void InitializeRequiredParameters()
    {
        base.InitializeRequiredParameters();
        // The function reads the setting when it is called, not when the view is added.
        AddRequiredView("forceUpdate", () => ModuleConfig.forceUpdate);
        AddRequiredView("minimumVersion", () => ModuleConfig.minimumVersion);
    }

    protected override void InitializeOptionalParameters()
    {
        AddOptionalButton("Open AppStore", () => Web.OpenLink(ModuleConfig.appStoreLink));
        AddOptionalButton("Open PlayStore", () => Web.OpenLink(ModuleConfig.playStoreLink));
    }
}
