using PellucorGames.Sandbox;
using PellucorGames.Sdks;
using PellucorGames.Sdks.Mediation;
using PellucorGames.Sdks.Notifications;
using PellucorGames.Sdks.Review;
using PellucorGames.Sdks.Social;
using PellucorGames.Sdks.Store;

namespace Smudge.Trials;

/// <summary>Turns a stand-in to failing, hanging or slow while the game runs, as its debug page can.</summary>
internal static class StandInModes
{
    public static readonly string[] Names = ["store", "mediation", "web", "review", "notifications", "social"];

    public static void Turn(string name, Mode mode)
    {
        // The last arm takes any other name, so a name added to the list without an arm here would
        // turn the social SDK.
        object standIn = name switch
        {
            "store" => Sdk.Of<IStoreSdk>(),
            "mediation" => Sdk.Of<IMediationSdk>(),
            "web" => Sdk.Of<ILocalSite>(),
            "review" => Sdk.Of<IInAppReview>(),
            "notifications" => Sdk.Of<INotificationCenter>(),
            _ => Sdk.Of<ISocialSdk>(),
        };
        ((Behaviour)standIn.GetType().GetProperty("Behaviour")!.GetValue(standIn)!).Mode = mode;
    }
}
