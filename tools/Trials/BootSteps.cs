using PellucorGames.DataUsageConsent;
using PellucorGames.DriftalModule;
using PellucorGames.GatwoldModule;
using PellucorGames.LumoraModule;
using PellucorGames.TallyraModule;

namespace Smudge.Trials;

/// <summary>The steps of the boot chain, each reached once the module before it has reported, whatever it reported.</summary>
internal static class BootSteps
{
    public static readonly string[] Names = ["consent", "remote-settings", "version-check", "services", "ads", "game-scene"];

    /// <summary>Answers a set that gains each step's name as the chain reaches it. Call it before the first frame.</summary>
    public static HashSet<string> Watch()
    {
        HashSet<string> reached = [Names[0]];
        DataUsageConsentManager.Instance.WhenReady(_ => reached.Add(Names[1]));
        Driftal.Instance.WhenReady(_ => reached.Add(Names[2]));
        Gatwold.Instance.WhenReady(_ => reached.Add(Names[3]));
        Tallyra.Instance.WhenReady(_ => reached.Add(Names[4]));
        Lumora.Instance.WhenReady(_ => reached.Add(Names[5]));
        return reached;
    }
}
