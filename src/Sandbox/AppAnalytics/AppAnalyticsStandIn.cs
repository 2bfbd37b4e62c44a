using System.Runtime.CompilerServices;
using PellucorGames.Sandbox.AppCore;
using PellucorGames.Sdks.AppAnalytics;

namespace PellucorGames.Sandbox.AppAnalytics;

/// <summary>Stands in for the app-analytics SDK. The calls that it takes go to the journal; those it refuses do not.</summary>
public sealed class AppAnalyticsStandIn(Behaviours behaviours, AppCoreStandIn core)
    : StandIn<Behaviour>("appAnalytics", behaviours), IAppAnalyticsSdk
{
    public void LogEvent(string name) => Take(new { name });

    // A list of pairs, since an event may carry one name twice.
    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters) =>
        Take(new { name, parameters = parameters.Select(parameter => new { name = parameter.Name, value = parameter.Value }).ToArray() });

    public void SetUserProperty(string name, string value) => Take(new { name, value });

    public void SetUserId(string userId) => Take(new { userId });

    public void SetCollectionEnabled(bool enabled) => Take(new { enabled });

    private void Take(object args, [CallerMemberName] string call = "")
    {
        core.RequireStarted();
        if (IsFailing)
            throw new InvalidOperationException("The app-analytics SDK refused the call.");

        Record(args, call);
    }
}
