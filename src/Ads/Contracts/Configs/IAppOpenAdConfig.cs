namespace PellucorGames.LumoraModule.AdConfigs;

/// <summary>Names the default ad unit for app-open ads.</summary>
public interface IAppOpenAdConfig : IAdConfig
{
    string? AppOpenID { get; }
}
