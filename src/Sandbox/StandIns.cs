using PellucorGames.Sandbox.Admost;
using PellucorGames.Sandbox.AppAnalytics;
using PellucorGames.Sandbox.AppCore;
using PellucorGames.Sandbox.Attribution;
using PellucorGames.Sandbox.CrashReporter;
using PellucorGames.Sandbox.GameServices;
using PellucorGames.Sandbox.HeaderBidding;
using PellucorGames.Sandbox.Mediation;
using PellucorGames.Sandbox.Messaging;
using PellucorGames.Sandbox.Notifications;
using PellucorGames.Sandbox.RemoteConfig;
using PellucorGames.Sandbox.Review;
using PellucorGames.Sandbox.Site;
using PellucorGames.Sandbox.Social;
using PellucorGames.Sandbox.Store;
using PellucorGames.Sdks;
using PellucorGames.Sdks.Admost;
using PellucorGames.Sdks.AppAnalytics;
using PellucorGames.Sdks.AppCore;
using PellucorGames.Sdks.Attribution;
using PellucorGames.Sdks.CrashReporter;
using PellucorGames.Sdks.GameServices;
using PellucorGames.Sdks.HeaderBidding;
using PellucorGames.Sdks.Mediation;
using PellucorGames.Sdks.Messaging;
using PellucorGames.Sdks.Notifications;
using PellucorGames.Sdks.RemoteConfig;
using PellucorGames.Sdks.Review;
using PellucorGames.Sdks.Social;
using PellucorGames.Sdks.Store;

namespace PellucorGames.Sandbox;

/// <summary>Puts a local stand-in behind every SDK interface.</summary>
public static class StandIns
{
    /// <summary>
    /// Runs on a worker while the application starts, so a stand-in's constructor must touch nothing of the engine:
    /// what reaches it waits for a method called later.
    /// </summary>
    /// <param name="remoteSettings">The file or address that the remote-configuration stand-ins read.</param>
    /// <exception cref="InvalidDataException">A section of the behaviour file is malformed.</exception>
    public static void Install(Behaviours behaviours, string remoteSettings)
    {
        var site = new WebStandIn(behaviours);
        Sdk.Install<ILocalSite>(site);
        Web.Serve(WebStandIn.Host, site);
        Sdk.Install<IAdvertisingIdSdk>(new AdvertisingIdStandIn(behaviours));
        Sdk.Install<INotificationCenter>(new NotificationStandIn(behaviours));
        Sdk.Install<IMediationSdk>(new MediationStandIn(behaviours));
        Sdk.Install<IHeaderBiddingSdk>(new HeaderBiddingStandIn(behaviours));
        Sdk.Install<IInAppReview>(new ReviewStandIn(behaviours));
        Sdk.Install<ISocialSdk>(new SocialStandIn(behaviours));
        Sdk.Install<IStoreSdk>(new StoreStandIn(behaviours));

        var core = new AppCoreStandIn(behaviours);
        var settings = new SettingsSource(remoteSettings);
        Sdk.Install<IAppCoreSdk>(core);
        Sdk.Install<IAppAnalyticsSdk>(new AppAnalyticsStandIn(behaviours, core));
        Sdk.Install<IRemoteConfigSdk>(new RemoteConfigStandIn(behaviours, core, settings));
        Sdk.Install<IAdmostSdk>(new AdmostStandIn(behaviours, settings));
        Sdk.Install<IAttributionSdk>(new AttributionStandIn(behaviours));
        Sdk.Install<IMessagingSdk>(new MessagingStandIn(behaviours));
        Sdk.Install<ICrashReporterSdk>(new CrashReporterStandIn(behaviours));
        Sdk.Install<IGameServicesSdk>(new GameServicesStandIn(behaviours));
    }

    /// <summary>The load hook of the stand-ins that act without being called.</summary>
    public static void Inject()
    {
        SandboxPage.Add();
        (Sdk.Of<IStoreSdk>() as StoreStandIn)?.AddDebugRows();
        (Sdk.Of<INotificationCenter>() as NotificationStandIn)?.Watch();
    }
}
