/*
 * Sends custom events to two analytics services, Firebase through Send and Adjust through
 * SendMilestone. Both go through TrySend, which checks and writes a marker in the preferences.
 * Game and Boot differ only in the line they log.
 */
using PellucorGames.TallyraModule;
using PellucorGames.TallyraModule.Services.Adjust;
using PellucorGames.TallyraModule.Services.Firebase;

namespace Smudge.Reporting;

/// <summary>Sends events, and leaves a marker of each in the preferences so that a unique one goes out only once.</summary>
public sealed class EventSender(Func<string, string, string> logLine)
{
    public static EventSender Game { get; } =
        new((name, marker) => $"<color=yellow>Firebase Event: {name} Prefs: {marker}</color>");

    public static EventSender Boot { get; } = new((name, marker) => $"<color=red> Firebase Event: {name} Prefs: {marker}");

    /// <summary>Sends a level milestone to the attribution back end, if the events table has a row of that name.</summary>
    public static void SendMilestone(string name, string state, bool unique)
    {
        if (Tallyra.Config.events.GetValueOrDefault(name) is null)
            return;

        string? token = TallyraUtility.GetToken<IAdjustAnalyticsService>(name);
        // In this mode the milestone is only logged. No marker is written, so it can still go out
        // once the mode is off.
        if (AppInitialize.Instance.dontSendLevelEvent)
        {
            if (state != "hint")
                Log.Info($"Adjust Event: {name} : {token}");
            Log.Info($"Firebase Event: {name}");
        }
        else if (TrySend<IAdjustAnalyticsService>(name, null, $"Adjust_{name}_Sended", unique))
        {
            Log.Info($"<color=yellow>Adjust Event: {name} Token: {token}</color>");
        }
    }

    public void Send(string name, bool unique, IReadOnlyDictionary<string, object?>? parameters)
    {
        // The parameters become part of the marker, so an event is unique per name and values:
        // LevelEvent with LevelID 3 gives "LevelEvent_LevelID=3_Sended". The invariant culture
        // keeps the marker the same when the device's language changes.
        var pairs = parameters?.Select(pair => string.Create(CultureInfo.InvariantCulture, $"{pair.Key}={pair.Value}_"));
        string marker = $"{name}_{string.Concat(pairs ?? [])}Sended";
        if (TrySend<IFirebaseAnalyticsService>(name, parameters, marker, unique))
            Log.Info(logLine(name, marker));
    }

    private static bool TrySend<TService>(
        string name, IReadOnlyDictionary<string, object?>? parameters, string marker, bool unique)
        where TService : class, IAnalyticsService
    {
        // Without a service nothing is marked, so a unique event can be tried again later.
        if ((unique && Preferences.HasKey(marker)) || Tallyra.Service<TService>() is not { } service)
            return false;
        service.SendCustom(name, parameters);
        // Repeatable events leave a marker too, but only a unique one is stopped by it.
        Preferences.SetString(marker, "Send");
        return true;
    }
}
