namespace PellucorGames.DriftalModule;

/// <summary>An editing aid for the table of providers.</summary>
public static class RemoteProviderUtilities
{
    public static void UpdateRemoteVariable(string key, string provider) => Driftal.Config.settingProviderMap[key] = provider;
}
