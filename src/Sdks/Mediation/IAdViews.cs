using System.Text.Json.Serialization;

namespace PellucorGames.Sdks.Mediation;

/// <summary>A format that sits beside the game. A view loads when it is created, and again by itself now and then.</summary>
public interface IAdViews : IAdChannel
{
    void Create(string unitId, AdViewPosition position);

    void SetExtra(string unitId, string key, string value);

    void SetBackground(string unitId, float red, float green, float blue, float alpha);

    void SetCustomData(string unitId, string customData);

    void SetPlacement(string unitId, string placement);

    /// <summary>A view that has no ad yet appears when it gets one.</summary>
    void Show(string unitId);

    void Hide(string unitId);

    void Destroy(string unitId);
}

[JsonConverter(typeof(JsonStringEnumConverter<AdViewPosition>))]
public enum AdViewPosition
{
    Bottom,
    Middle,
}
