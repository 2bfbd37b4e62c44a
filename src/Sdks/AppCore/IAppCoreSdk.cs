namespace PellucorGames.Sdks.AppCore;

/// <summary>The core under the app-analytics, remote-configuration, messaging and crash-reporting SDKs.</summary>
public interface IAppCoreSdk
{
    /// <summary>There is one once the dependencies have been found available.</summary>
    CoreApp? DefaultApp { get; }

    Task<DependencyStatus> CheckAndFixDependenciesAsync();
}

/// <summary>The application as the app core knows it.</summary>
public sealed record CoreApp(string Name);

public enum DependencyStatus
{
    Available,
    Unavailable,
}
