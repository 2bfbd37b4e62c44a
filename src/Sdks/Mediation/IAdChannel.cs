namespace PellucorGames.Sdks.Mediation;

/// <summary>All the ad units of one format.</summary>
public interface IAdChannel
{
    /// <summary>Raised for every unit of the format, in the order things happened, and on any thread.</summary>
    event Action<AdNotice>? Noticed;

    /// <summary>Attaches an object, such as a header bid, to the unit's next load. Safe from any thread.</summary>
    void SetLocalExtra(string unitId, string key, object value);
}
