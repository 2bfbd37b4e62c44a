namespace PellucorGames.Sdks.Attribution;

/// <summary>The server's answer to an event. The SDK fills in what it knows.</summary>
public sealed record TrackingResponse
{
    public string? Message { get; init; }
    public string? Timestamp { get; init; }
    public string? Adid { get; init; }
    public string? EventToken { get; init; }
    public string? CallbackId { get; init; }
    public string? JsonResponse { get; init; }
    public bool WillRetry { get; init; }
}
