/*
 * Starts the Admost SDK once the consent manager is done, and reports the outcome to whoever waits
 * on this bridge. Inject starts it only if the config exists and asks for it. Initialize then
 * defers StartSdk, which checks the config, translates the consent answers into the SDK's flags
 * and passes a callback. That callback returns to the main thread before it reports.
 */
using PellucorGames.DataUsageConsent;
using PellucorGames.Sdks;
using PellucorGames.Sdks.Admost;
using PellucorGames.Toolwick;
using PellucorGames.Toolwick.Utilities;

namespace PellucorGames.Bridges;

/// <summary>Starts the Admost SDK, with the user's consent, for its remote-configuration and analytics services.</summary>
public sealed class PelAdmostBridge : SDKBridge<PelAdmostBridge>
{
    private const string NoConfig = "Admost Config is corrupt!";

    /// <summary>
    /// Read once, while StartSdk builds the options, so it has to be set before then to have an
    /// effect.
    /// </summary>
    public static bool IsChildApp { get; set; }

    private static AdmostConfig? Config => PelUtility.LoadConfig<AdmostConfig>();

    public static void Inject()
    {
        if (Config is null)
            Instance.Logger.Error(NoConfig);
        else if (Config.AutoInitialize)
            Instance.Initialize();
    }

    protected override void Initialize(Action<InitializationResult> setResult) =>
        After(DataUsageConsentManager.Instance, () => StartSdk(setResult));

    /// <summary>
    /// The SDK's options take these answers as text. A consent answer other than Yes becomes "0".
    /// </summary>
    private static string Flag(bool value) => value ? "1" : "0";

    private void StartSdk(Action<InitializationResult> setResult)
    {
        // A missing config and an empty Android id both end here, and the second look at Config
        // only picks the message.
        if (Config is not { AndroidAppId: not "" } config)
        {
            Logger.Error(Config is null ? NoConfig : "Application ID is invalid!");
            setResult(InitializationResult.FailedToInitialize);
            return;
        }

        var options = new AdmostOptions
        {
            ApplicationIdAndroid = config.AndroidAppId,
            IsHuaweiApp = config.IsHuaweiApp,
            IsApiHttps = config.IsApiHttps,
            IsUserChild = Flag(IsChildApp),
            UserConsent = Flag(DataUsageConsentManager.UserConsent == UserResponse.Yes),
            SubjectToGDPR = Flag(DataUsageConsentManager.IsGDPRRequired),
            SubjectToCCPA = Flag(DataUsageConsentManager.IsCCPARequired),
        };
        Sdk.Of<IAdmostSdk>().Start(options, OnInitialized);

        // The outcome is queued to the main thread, so the code behind setResult does not run on
        // whichever thread the SDK calls back from.
        void OnInitialized(bool isInitialized, string? errorMessage) => MainThreadDispatcher.Enqueue(() =>
        {
            if (isInitialized)
                Logger.Info("OnInitialized");
            else
                Logger.Error("OnInitialized: " + errorMessage);
            setResult(isInitialized ? InitializationResult.Initialized : InitializationResult.FailedToInitialize);
        });
    }
}
