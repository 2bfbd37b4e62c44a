namespace PellucorGames.LumoraModule.AdConfigs;

/// <summary>Names the default ad unit for MRECs.</summary>
public interface IMrecAdConfig : IAdConfig
{
    string? MrecID { get; }
}
