using PellucorGames.Localization;
using PellucorGames.Toolwick.Coroutines;
using static PellucorGames.DataUsageConsent.DataUsageConsentConfig;

namespace PellucorGames.DataUsageConsent;

/// <summary>
/// Settles whether the player agrees to the use of their data, and where they are. It reports as soon as it has the
/// player's answer, which may be before the area is known.
/// </summary>
public sealed class DataUsageConsentManager : Module<DataUsageConsentManager, DataUsageConsentConfig, DataUsageConsentDebugger>
{
    public const string ConsentKey = "userConsent";

    private static AreaCheck? _areaCheck;

    public static UserResponse UserConsent => (UserResponse)Preferences.GetInt(ConsentKey);
    public static UserAdTrackingState UserAdTracking => UserAdTrackingState.Unknown;
    public static bool IsGDPRRequired => _areaCheck?.Area == Area.EuropeEconomicArea;
    public static bool IsCCPARequired => _areaCheck?.Area == Area.California;

    /// <summary>Whether the area check has failed.</summary>
    public static bool GDPRFailure => _areaCheck is { Failed: true };

    public static void Inject() => RunLoadHook();

    public static void SetUserConsent(UserResponse response)
    {
        Preferences.SetInt(ConsentKey, (int)response);
        Instance.Logger.Info("Set user consent: {0}", response);
    }

    /// <summary>Does nothing while there is no consent platform to tell.</summary>
    public static void UpdateUmpConsent() { }

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        Globavo.Instance.Initialize();
        _areaCheck = new AreaCheck(Logger);
        _areaCheck.FetchGDPRStatus(Config.AreaCheckURL);
        PromptUserResponse(setResult);
    }

    private static void EndInitialization(Action<InitializationResult> setResult) =>
        setResult(GDPRFailure ? InitializationResult.FailedToInitialize : InitializationResult.Initialized);

    private void PromptUserResponse(Action<InitializationResult> setResult)
    {
        if (UserConsent == UserResponse.Unknown)
        {
            ContinueWithUserResponse(setResult).Start();
            return;
        }

        Logger.Info($"UserConsent is already given: {UserConsent}. Dismissed.");
        EndInitialization(setResult);
    }

    private IEnumerator<Wait> ContinueWithUserResponse(Action<InitializationResult> setResult)
    {
        // No desktop asks a tracking question of its own, so this wait is over at once.
        Logger.Info("Waiting for user response to ATT Request");
        yield return Wait.NextFrame;

        Logger.Info("ATT response given. Opening in game prompt...");
        SceneObject? prompt = null;
        Guard.Run(() => prompt = Templates.Find(Config.PromptPrefab)?.Instantiate());
        if (prompt?.GetInChildren<ConsentPromptViewBase>() is not { } view)
        {
            Logger.Error($"The consent prompt \"{Config.PromptPrefab}\" is not found!");
            prompt?.Destroy();
            setResult(InitializationResult.FailedToInitialize);
            yield break;
        }

        view.Set(Config);
        view.OnPromptDismissed = () =>
        {
            Logger.Info("Dismissed at prompt instantiated at ContinueWithUserResponse");
            EndInitialization(setResult);
            prompt.Destroy();
        };
    }
}
