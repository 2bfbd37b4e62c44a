using PellucorGames.Sdks;
using PellucorGames.Sdks.Social;

namespace Smudge.Boot;

/// <summary>Starts the social SDK and reports the activation. Game time stands still while the SDK covers the game.</summary>
internal static class SocialStart
{
    public static void Run()
    {
        var social = Sdk.Of<ISocialSdk>();
        if (social.IsInitialized)
            Activate();
        else
            social.Initialize(Activate, isGameShown => Time.Scale = isGameShown ? 1 : 0);

        void Activate()
        {
            if (social.IsInitialized)
                social.ActivateApp();
            else
                Log.Info("Failed to Initialize the Facebook SDK");
        }
    }
}
