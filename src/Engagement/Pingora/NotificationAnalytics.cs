/*
 * Turns the extra data of a tapped notification into an analytics event. The JSON is parsed into a
 * name and parameters, the parameter values are unwrapped into plain ones, and the event goes to
 * Adjust and Firebase under different conditions. Failures end in the log and do not reach the
 * caller.
 */
using System.Text.Json;
using PellucorGames.TallyraModule;
using PellucorGames.TallyraModule.Services.Adjust;
using PellucorGames.TallyraModule.Services.Firebase;

namespace PellucorGames.PingoraModule;

/// <summary>Sends the analytics event that a tapped notification names in its extra data.</summary>
internal static class NotificationAnalytics
{
    public static void Report(string data)
    {
        try
        {
            var tapped = JsonSerializer.Deserialize<Notification.NotificationEventData>(data, Json.General);
            // The JSON text "null", a missing name and an empty name all end here without a log
            // entry.
            if (tapped?.Name is not { Length: > 0 } name)
                return;

            // Values declared as object can arrive as JsonElement. Plain makes 3 a long, 2.5 a
            // double and true a bool; a nested object becomes its JSON text.
            var parameters = tapped.Parameters?.ToDictionary(pair => pair.Key, pair => Plain(pair.Value));
            // Only Adjust depends on the event being listed in the configuration; Firebase gets it
            // either way.
            if (Tallyra.Config.events.ContainsKey(name))
                Send<IAdjustAnalyticsService>(name, parameters);
            else
                Pingora.Instance.Logger.Error($"{name} doesn't exist in TallyraEvents.");
            Send<IFirebaseAnalyticsService>(name, parameters);
        }
        catch (Exception exception)
        {
            Pingora.Instance.Logger.Error(exception.Message);
            Pingora.Instance.Logger.Error(exception.StackTrace ?? "");
        }
    }

    /// <summary>
    /// The token is looked up per service, and a service that is null is skipped.
    /// </summary>
    private static void Send<TService>(string name, Dictionary<string, object?>? parameters)
        where TService : class, IAnalyticsService =>
        Tallyra.Service<TService>()?.SendCustom(TallyraUtility.GetToken<TService>(name), parameters);

    /// <summary>The back ends take texts and numbers, and would drop a value that is still a piece of JSON.</summary>
    private static object? Plain(object? value) => value is not JsonElement element ? value : element.ValueKind switch
    {
        JsonValueKind.Number when element.TryGetInt64(out long whole) => whole,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        _ => element.ToString(),
    };
}
