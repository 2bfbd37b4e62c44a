/*
 * Turns moments of play into named events with parameters and hands them to GameManager for
 * sending. The play events go through SendUnique, which asks for a single sending. AdRevenue_Total
 * instead keeps a running sum in the preferences and reports it each time.
 */
using PellucorGames.Sdks.AppAnalytics;
using static Smudge.Reporting.CreateParameters;
using static Smudge.Reporting.Parameters;

namespace Smudge.Reporting;

/// <summary>The events that the game reports while it is played, each with its parameters in order.</summary>
public static class GameEvents
{
    private const string RevenueKey = "CPM_CUMULATIVE";

    /// <summary>
    /// Read afresh for each event, so the number is the one at the time of the call.
    /// </summary>
    private static string LevelNumber => GameManager.Instance.completedLevelCount.ToText();

    public static void LevelStarted() => SendUnique("LevelEvent",
        kLEVELID, LevelNumber, kLEVELSTATE, nameof(EStateType.Start),
        k_LEVEL_START, "true", k_LEVEL_COMPLETE, "false", kUSEDHINT, "false");

    public static void LevelCompleted() => SendUnique("LevelEvent",
        kLEVELID, LevelNumber, kLEVELSTATE, nameof(EStateType.Complete),
        k_LEVEL_START, "false", k_LEVEL_COMPLETE, "true", kUSEDHINT, "false");

    /// <summary>
    /// Carries no level state, unlike the start and complete events; the hint flag tells it apart.
    /// </summary>
    public static void HintUsed() => SendUnique("LevelEvent",
        kLEVELID, LevelNumber, k_LEVEL_START, "false", k_LEVEL_COMPLETE, "false", kUSEDHINT, "true");

    public static void PanelOpened(EButtonType button) =>
        SendUnique("ButtonEvent", kLEVELID, LevelNumber, kBUTTONTYPE, button.ToString());

    /// <summary>
    /// Has no level number, so its parameters are the same on every spin, while PanelOpened differs
    /// from level to level.
    /// </summary>
    public static void WheelSpun() => SendUnique("ButtonEvent", kBUTTONTYPE, nameof(EButtonType.SpinButton));

    /// <summary>
    /// The values differ by eraser and state, so selecting and unlocking the same eraser are two
    /// separate events.
    /// </summary>
    public static void EraserChanged(EraserData eraser, EEraserStateType state) => SendUnique("EraserEvent",
        kERASERID, eraser.Id, kERASERSTATE, state.ToString(), kERASERTYPE, eraser.eraserType.ToString());

    /// <summary>Adds a paid impression to the installation's running total, and reports that total.</summary>
    public static void AdRevenue_Total(AdDTO ad, AdRevenueDTO revenue)
    {
        float total = Preferences.GetFloat(RevenueKey);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"<color=yellow>Cumulative Revenue:{total}</color>"));
        total += (float)revenue.Revenue;
        // The sum is stored before the event is sent, so the next impression adds to it whatever
        // becomes of this event. With 1.50 stored, an impression of 0.02 stores and reports 1.52.
        Preferences.SetFloat(RevenueKey, total);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"<color=yellow>Final Revenue:{total}</color>"));

        GameManager.Instance.SendCustomFirebaseEvent("AdRevenue_Total", unique: false, CreateParameter(
            kAD_PLATFORM, "Applovin", kAD_SOURCE, ad.Source, kAD_UNIT_NAME, ad.Id, kAD_FORMAT, ad.Format,
            StandardNames.ParameterValue, total, StandardNames.ParameterCurrency, "USD"));
    }

    /// <summary>
    /// The array is passed on as the argument list itself, so keys and values must alternate; an
    /// odd count makes CreateParameter return null and the event goes on without parameters.
    /// </summary>
    private static void SendUnique(string name, params object?[] parameters) =>
        GameManager.Instance.SendCustomFirebaseEvent(name, unique: true, CreateParameter(parameters));
}
