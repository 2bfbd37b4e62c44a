namespace PellucorGames.Sdks.CrashReporter;

/// <summary>The crash reporter.</summary>
public interface ICrashReporterSdk
{
    void SetUserId(string userId);
}
