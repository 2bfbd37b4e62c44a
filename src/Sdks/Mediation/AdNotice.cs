/*
 * Forms a family of notices that IAdChannel raises through a single event, so listeners tell them
 * apart by matching on the nested type. Each passes its unit id to the base, where it can be read
 * without knowing the kind.
 */
namespace PellucorGames.Sdks.Mediation;

/// <summary>Something that happened to an ad unit.</summary>
public abstract record AdNotice(string UnitId)
{
    public sealed record Loaded(string UnitId, FilledAd Ad) : AdNotice(UnitId);

    public sealed record LoadFailed(string UnitId, AdFailure Failure) : AdNotice(UnitId);

    public sealed record Displayed(string UnitId) : AdNotice(UnitId);

    public sealed record FailedToDisplay(string UnitId, AdFailure Failure) : AdNotice(UnitId);

    public sealed record Clicked(string UnitId) : AdNotice(UnitId);

    public sealed record Hidden(string UnitId) : AdNotice(UnitId);

    /// <summary>
    /// Ad.Revenue is for one impression, so 0.002 means a fifth of a cent.
    /// </summary>
    public sealed record RevenuePaid(string UnitId, FilledAd Ad) : AdNotice(UnitId);

    public sealed record ReceivedReward(string UnitId, string Label, int Amount) : AdNotice(UnitId);

    public sealed record Expanded(string UnitId) : AdNotice(UnitId);

    public sealed record Collapsed(string UnitId) : AdNotice(UnitId);
}
