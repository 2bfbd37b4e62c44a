using PellucorGames.Sandbox.Mediation;
using PellucorGames.Sdks;
using PellucorGames.Sdks.Mediation;

namespace Smudge.Tests.Harness;

/// <summary>Deals with the sandbox's test ads as a player would.</summary>
public static class AdHelpers
{
    public static MediationBehaviour MediationBehaviour(this TestPlayer app) =>
        ((MediationStandIn)Sdk.Of<IMediationSdk>()).Behaviour;

    /// <summary>Waits for a rewarded video, watches it until it pays, and closes it.</summary>
    public static void WatchAd(this TestPlayer app)
    {
        app.WaitFor("closeAdButton");
        app.WaitUntil(() => app.TextOf("adCountdown") == "Reward earned", what: "the reward");
        app.CloseAd();
    }

    /// <summary>Waits for a full-screen ad and closes it at once, which abandons a reward.</summary>
    public static void CloseAd(this TestPlayer app)
    {
        app.WaitFor("closeAdButton");
        app.Tap("closeAdButton");
        app.Frames(2);
    }

    /// <summary>The ad units that the mediation SDK has had this call for, in order. Formats are such as "BANNER".</summary>
    public static IEnumerable<string?> AdUnitsAskedTo(this TestPlayer app, string call, string? format = null) =>
        app.CallsTo("mediation", call).Where(made => format is null || made["format"] == format).Select(made => made["unitId"]);
}
