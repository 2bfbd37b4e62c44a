/*
 * Answers IAttributionInfo with empty strings and a zero cost, so readers need no null checks
 * while no attribution is known.
 */
namespace PellucorGames.TallyraModule.Services.Adjust;

/// <summary>The attribution until the SDK has reported one.</summary>
public sealed class NullAttribution : IAttributionInfo
{
    /// <summary>
    /// One instance can be shared freely, because it holds no state.
    /// </summary>
    public static NullAttribution Instance { get; } = new();

    public string adid => "";
    public string network => "";
    public string adgroup => "";
    public string campaign => "";
    public string creative => "";
    public string clickLabel => "";
    public string trackerName => "";
    public string trackerToken => "";
    public string costType => "";
    /// <summary>
    /// Gives 0 and not null, so a null check does not single out this state.
    /// </summary>
    public double? costAmount => 0;
    public string costCurrency => "";
    public string fbInstallReferrer => "";
}
