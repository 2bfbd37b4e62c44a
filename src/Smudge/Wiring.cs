using PellucorGames.Bridges;
using PellucorGames.CarrowinModule;
using PellucorGames.CoffraModule;
using PellucorGames.DataUsageConsent;
using PellucorGames.DriftalModule;
using PellucorGames.DriftalModule.Services.Admost;
using PellucorGames.DriftalModule.Services.Firebase;
using PellucorGames.GatwoldModule;
using PellucorGames.HoardelModule;
using PellucorGames.JurynModule;
using PellucorGames.JurynModule.Views;
using PellucorGames.LumoraModule;
using PellucorGames.PingoraModule;
using PellucorGames.PrivacyPolicyPopup;
using PellucorGames.Sandbox;
using PellucorGames.TallyraModule;
using PellucorGames.TallyraModule.Services.Adjust;
using PellucorGames.TallyraModule.Services.Admost;
using PellucorGames.TallyraModule.Services.Engine;
using PellucorGames.TallyraModule.Services.Facebook;
using PellucorGames.TallyraModule.Services.Firebase;
using PellucorGames.TallyraModule.Services.GameAnalytics;
using PellucorGames.Toolwick.Managers;
using PellucorGames.VantroModule;
using PellucorGames.VantroModule.Views;
using Smudge.Boot;
using Smudge.Hud;
using Smudge.Popups;
using Smudge.Shop;

namespace Smudge;

/// <summary>The one place that puts the application together: SDKs, templates, load hooks and the boot scene.</summary>
public static class Wiring
{
    public static readonly AppIdentity Identity =
        new("com.pellucor.smudge", "Smudge", typeof(Wiring).Assembly.GetName().Version!.ToString(3));

    /// <summary>Installs the SDKs and the templates, and answers what <see cref="App.Start(IHost, Startup)"/> needs.</summary>
    /// <exception cref="InvalidDataException">The behaviour file is malformed.</exception>
    public static Startup Compose(GameOptions options)
    {
        // A file that cannot be read or is malformed throws from here on, and Launcher turns that
        // into a LaunchException that names the file.
        var behaviours = new Behaviours(File.ReadAllText(options.Sandbox));
        StandIns.Install(behaviours, options.Settings);
        var services = behaviours.Section<ServiceChoice>("services");
        Network.ForcedOffline = options.Offline;

        // The boot scene is created from the options, since it depends on the developer switch;
        // the other entries are ready-made.
        Templates.Register(
        [
            ConsentPrompt.Template,
            PrivacyPolicyView.Portrait,
            PrivacyPolicyView.WideScreen,
            UpdateRequiredPopup.Template,
            RatingTemplates.Simple,
            RatingTemplates.Starred,
            PromoViews.Card,
            CustomRateUsPanel.Template,
            BootScene.Create(options.Dev),
            GameScene.Template,
        ]);

        // Has to follow the last read of the behaviours: code that reads a further section belongs
        // above this line, or its section would still count as unread.
        behaviours.RefuseUnreadSections();
        // Most entries are method references, but the two service hooks are properties evaluated
        // while the list is built. A choice outside its enum therefore throws InvalidDataException
        // here, during composing, and not when the hooks run.
        return new Startup(Identity)
        {
            BeforeFirstScene =
            [
                () => StartDebugConsole(options),
                SaveTroubleNotice.Inject,
                StandIns.Inject,
                Hoardel.Inject,
                GlobalEventsManager.Inject,
                InternetConnectionManager.Inject,
                Gatwold.Inject,
                Juryn.Inject,
                Pingora.Inject,
                Vantro.Inject,
                PrivacyPolicy.Inject,
                FirebaseRemoteConfigService.Inject,
                AdmostRemoteConfigService.Inject,
                Tallyra.Inject,
                AdjustAnalyticsService.Inject,
                FirebaseAnalyticsService.Inject,
                AdmostAnalyticsService.Inject,
                NullEngineAnalyticsService.Inject,
                NullGameAnalyticsService.Inject,
                NullFacebookAnalyticsService.Inject,
                ItemDatabase.Inject,
                Carrowin.Inject,
                Coffra.Inject,
                services.PurchasingHook,
                PurchasedHints.Inject,
                services.MediationHook,
                Lumora.Inject,
            ],
            FirstScene = BootScene.Name,
            AfterFirstScene =
            [
                PauseStateManager.Inject,
                DataUsageConsentManager.Inject,
                PelFirebaseBridge.Init,
                PelServicesBridge.Init,
                PelAdmostBridge.Inject,

                // After the bridges: late starts keep the order of the first ones, and its providers wait on the bridges.
                Driftal.Inject,
                Coffra.AutoInitialize,
            ],
        };
    }

    /// <summary>
    /// The hook is listed in every run and tests the switch only when it is called; without --dev
    /// it does nothing.
    /// </summary>
    private static void StartDebugConsole(GameOptions options)
    {
        if (options.Dev)
            DebugConsole.Start();
    }
}
