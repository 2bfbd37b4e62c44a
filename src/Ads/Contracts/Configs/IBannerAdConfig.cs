namespace PellucorGames.LumoraModule.AdConfigs;

/// <summary>Names the default ad unit for banners.</summary>
public interface IBannerAdConfig : IAdConfig
{
    string? BannerID { get; }
}
