namespace PellucorGames.LumoraModule;

/// <summary>A format that a mediation service offers. While it has no ad object for it, the format is unavailable.</summary>
public interface IAdHandler;
