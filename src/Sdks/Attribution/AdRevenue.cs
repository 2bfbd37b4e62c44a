namespace PellucorGames.Sdks.Attribution;

/// <summary>What one impression earned, and through which mediation source.</summary>
public sealed record AdRevenue(string Source, double Revenue, string? Currency, string? Network, string? Unit, string? Placement);
