using PellucorGames.CoffraModule;
using PellucorGames.LumoraModule;
using PellucorGames.LumoraModule.Services.Dummy;

namespace Smudge.Tests.Harness;

/// <summary>Gets a test to the game's pop-ups, and through them.</summary>
public static class PopupHelpers
{
    /// <summary>Rewarded videos are always at hand, and are over as soon as they are asked for.</summary>
    public static Device WithInstantVideos(this Device device) => device
        .WithBehaviour("{ 'services': { 'mediation': 'Dummy' } }")
        .WithConfig("DummyMediationServiceConfig", "{ 'LoadRewardedVideoDelay': 0 }");

    public static DummyMediationServiceConfig InstantVideos(this TestPlayer game) => DummyMediationService.Instance.ServiceConfig;

    public static void WaitForStoreAndVideo(this TestPlayer game)
    {
        game.WaitForLevel();
        game.WaitUntil(() => Coffra.Instance.Ready && Lumora.RewardedVideo.IsLoaded, what: "the store and a video");
    }

    /// <summary>Taps each in turn once it is at rest, and lets whatever that opens or closes finish moving.</summary>
    public static void TapThrough(this TestPlayer game, params string[] names)
    {
        foreach (string name in names)
        {
            game.WaitFor(name);
            game.Tap(name);
            game.Wait(0.35);
        }
    }

    /// <summary>The list gains the tags of every purchase from now on.</summary>
    public static List<string> PurchaseTags(this TestPlayer game)
    {
        List<string> tags = [];
        Coffra.Purchased += (info, _, _) => tags.AddRange(info.purchaseTags ?? []);
        return tags;
    }
}
