/*
 * Shows the stored flag that silences the rating request and the settings that shape it, with a
 * button to try the request out.
 */
namespace PellucorGames.JurynModule;

/// <summary>The rating request's page in the debug console.</summary>
public sealed class JurynDebugger : ModuleDebugger<JurynDebugger, Juryn, JurynConfig>
{
    protected override void InitializeRequiredParameters()
    {
        base.InitializeRequiredParameters();
        AddRequiredView("DontAskAgain", () => Juryn.DontAskAgain);
    }

    protected override void InitializeOptionalParameters()
    {
        // Takes the same path as a real request, so with DontAskAgain set it only logs the
        // dismissal.
        AddOptionalButton("RequestJudgement", () => Juryn.RequestJudgement(() => Module.Logger.Debug("Judgement Dismissed")));
        AddOptionalView("UseBiasedRequest", () => ModuleConfig.UseBiasedRequest);
        AddOptionalView("MinimumStarsRequired", () => ModuleConfig.MinimumStarsRequired);
    }
}
