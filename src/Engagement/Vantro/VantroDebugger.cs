namespace PellucorGames.VantroModule;

/// <summary>The cross-promotion module's page in the debug console.</summary>
public sealed class VantroDebugger : ModuleDebugger<VantroDebugger, Vantro, VantroConfig>
{
    protected override void InitializeOptionalParameters() =>
        AddOptionalButton("Log JSON", () => Vantro.Instance.Logger.Debug(Json.Write(Vantro.CrossPromoData, Json.Stored)));
}
