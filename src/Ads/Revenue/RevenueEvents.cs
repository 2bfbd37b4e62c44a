namespace PellucorGames.LumoraModule;

/// <summary>The events that one format's impressions can set off. A remote setting may leave any list absent.</summary>
/// <param name="EcpmThresholds">In whole US dollars.</param>
/// <param name="CumulativeThresholds">In US cents.</param>
internal readonly record struct RevenueEvents(
    IReadOnlyList<int>? EcpmThresholds, IReadOnlyList<int>? CumulativeThresholds, IReadOnlyList<string>? CustomEvents);
