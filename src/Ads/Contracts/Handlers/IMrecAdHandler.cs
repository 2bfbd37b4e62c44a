namespace PellucorGames.LumoraModule;

/// <summary>A service that offers MRECs.</summary>
public interface IMrecAdHandler : IAdHandler
{
    IAdPartialScreen? Mrec { get; }
}
