namespace PellucorGames.Sdks.Mediation;

/// <summary>A format that covers the game. Each load is good for one show.</summary>
public interface IFullScreenAds : IAdChannel
{
    bool IsReady(string unitId);

    /// <summary>Safe from any thread.</summary>
    void Load(string unitId);

    void Show(string unitId, string? placement, string customData);
}
