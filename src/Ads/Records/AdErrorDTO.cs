namespace PellucorGames.LumoraModule;

/// <summary>Why a load or a display failed.</summary>
public sealed class AdErrorDTO
{
    public string? Reason { get; set; }
    public AdOpError OpType { get; set; }
}
