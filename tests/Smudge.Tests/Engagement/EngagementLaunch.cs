using PellucorGames.DriftalModule;
using PellucorGames.Toolwick;

namespace Smudge.Tests.Engagement;

/// <summary>Starts an engagement module on its shipped configuration, with the remote settings out of the way.</summary>
internal static class EngagementLaunch
{
    public static void Begin<T>(this GuardedSingleton<T> module) where T : GuardedSingleton<T>, new()
    {
        Driftal.Config.Enabled = false;
        Driftal.Instance.Initialize();
        module.Initialize();
    }

    public static InitializationResult Start<T>(this TestPlayer app, GuardedSingleton<T> module)
        where T : GuardedSingleton<T>, new()
    {
        module.Begin();
        app.WaitUntil(() => module.Result() is not null, what: typeof(T).Name);
        return module.Result().GetValueOrDefault();
    }

    /// <summary>What the module has reported; null while it has not.</summary>
    public static InitializationResult? Result(this IAsyncInitialize module)
    {
        InitializationResult? reported = null;
        module.WhenReady(result => reported = result);
        return reported;
    }

    public static void Choose(this TestPlayer app, string button)
    {
        app.WaitFor(button);
        app.Tap(button);
    }

    public static IEnumerable<string?> SiteCalls(this TestPlayer app, string call) =>
        app.CallsTo("web", call).Select(made => made["url"]);
}
