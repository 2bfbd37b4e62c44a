using PellucorGames.Sdks.AppCore;

namespace PellucorGames.Sandbox.AppCore;

/// <summary>Stands in for the app core, without which the SDKs that stand on it refuse their calls.</summary>
public sealed class AppCoreStandIn(Behaviours behaviours) : StandIn<Behaviour>("appCore", behaviours), IAppCoreSdk
{
    public CoreApp? DefaultApp { get; private set; }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        Record();
        return AnswerAsync(() =>
        {
            if (IsFailing)
                return DependencyStatus.Unavailable;

            DefaultApp = new CoreApp(App.Identity.Identifier);
            return DependencyStatus.Available;
        });
    }

    internal void RequireStarted()
    {
        if (DefaultApp is null)
            throw new InvalidOperationException("The app core has not been started.");
    }
}
