using PellucorGames.Sandbox.Attribution;
using PellucorGames.Sandbox.Site;
using PellucorGames.Sandbox.Social;
using PellucorGames.Sdks;
using PellucorGames.Sdks.Attribution;
using PellucorGames.Sdks.Social;

namespace PellucorGames.Sandbox;

/// <summary>Puts a local stand-in behind every SDK interface.</summary>
public static class StandIns
{
    /// <summary>Runs before the application starts, so a stand-in's constructor touches nothing of the engine.</summary>
    /// <param name="remoteSettings">The file or address that the remote-configuration stand-ins read.</param>
    /// <exception cref="InvalidDataException">A section of the behaviour file is malformed.</exception>
    public static void Install(Behaviours behaviours, string remoteSettings)
    {
        var site = new WebStandIn(behaviours);
        Sdk.Install<ILocalSite>(site);
        Web.Serve(WebStandIn.Host, site);
        Sdk.Install<IAdvertisingIdSdk>(new AdvertisingIdStandIn(behaviours));
        Sdk.Install<ISocialSdk>(new SocialStandIn(behaviours));
    }

    /// <summary>The load hook of the stand-ins that act without being called.</summary>
    public static void Inject()
    {
    }
}
