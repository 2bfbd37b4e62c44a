/*
 * Reads the app-open settings afresh at each use; shows are logged as "AppOpen", loads as "App
 * Open".
 */
namespace PellucorGames.LumoraModule.Services.Dummy;

/// <summary>The fake app-open ad.</summary>
public sealed class DummyAppOpenAd() : DummyFullScreenAd("App Open")
{
    private protected override string NameOnShow => "AppOpen";

    private protected override DummyScript Script =>
        new(Config.LoadAppOpenDelay, Config.LoadAppOpenSuccessfully, Config.ShowAppOpenSuccessfully);
}
