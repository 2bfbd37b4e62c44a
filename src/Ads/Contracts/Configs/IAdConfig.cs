namespace PellucorGames.LumoraModule.AdConfigs;

/// <summary>A mediation service's settings for one format.</summary>
public interface IAdConfig;
