using System.Text.Json;
using PellucorGames.DataUsageConsent;
using PellucorGames.DriftalModule;
using PellucorGames.TallyraModule;
using PellucorGames.Toolwick;

namespace Smudge.Tests.Harness;

/// <summary>Starts the analytics back ends, and reads back what reached their SDKs.</summary>
public static class AnalyticsHelpers
{
    /// <summary>Agrees to data use, and starts the modules up to analytics as the boot chain does.</summary>
    public static InitializationResult StartAnalytics(this TestPlayer app)
    {
        InitializationResult? result = null;
        DataUsageConsentManager.SetUserConsent(UserResponse.Yes);
        DataUsageConsentManager.Instance.Initialize();
        Driftal.Instance.Initialize();
        Tallyra.Instance.Initialize();
        Tallyra.Instance.WhenReady(reported => result = reported);
        app.WaitUntil(() => result is not null, what: "the analytics module");
        return result.GetValueOrDefault();
    }

    /// <summary>The app-analytics events, each as "name(key=JSON value, ...)", or its name alone when it has no list.</summary>
    public static IReadOnlyList<string> AppAnalyticsEvents(this TestPlayer app) =>
    [
        .. app.CallsTo("appAnalytics", "LogEvent").Select(call => call.Args.TryGetProperty("parameters", out var parameters)
            ? $"{call["name"]}({string.Join(", ", parameters.EnumerateArray().Select(Describe))})"
            : $"{call["name"]}"),
    ];

    private static string Describe(JsonElement parameter) =>
        $"{parameter.GetProperty("name")}={parameter.GetProperty("value").GetRawText()}";
}
