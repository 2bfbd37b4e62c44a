/*
 * Takes the user id meant for crash reports and does no more than record the call.
 */
using PellucorGames.Sdks.CrashReporter;

namespace PellucorGames.Sandbox.CrashReporter;

/// <summary>Stands in for the crash reporter.</summary>
public sealed class CrashReporterStandIn(Behaviours behaviours)
    : StandIn<Behaviour>("crashReporter", behaviours), ICrashReporterSdk
{
    public void SetUserId(string userId) => Record(new { userId });
}
