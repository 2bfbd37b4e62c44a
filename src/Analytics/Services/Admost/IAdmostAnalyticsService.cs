namespace PellucorGames.TallyraModule.Services.Admost;

/// <summary>The ad SDK's back end, which takes purchase receipts and nothing else.</summary>
public interface IAdmostAnalyticsService : IAnalyticsService
{
    void SendIapEvent(
        IReadOnlyList<string>? tags, string? identifier, string? receipt, string? isoCurrencyCode, float localPrice);
}
