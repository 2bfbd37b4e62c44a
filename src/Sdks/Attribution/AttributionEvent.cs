namespace PellucorGames.Sdks.Attribution;

/// <summary>An event for the attribution SDK, which knows it by its token.</summary>
public sealed record AttributionEvent(string? Token)
{
    public double? Revenue { get; init; }
    public string? Currency { get; init; }
    public string? TransactionId { get; init; }
    public OrderedDictionary<string, string> CallbackParameters { get; init; } = [];
}
