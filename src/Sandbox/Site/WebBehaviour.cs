using System.Text.Json.Serialization;

namespace PellucorGames.Sandbox.Site;

/// <summary>How the studio's web site behaves.</summary>
public sealed class WebBehaviour : Behaviour
{
    public AreaAnswer Area { get; set; }
}

/// <summary>What the area check is told.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<AreaAnswer>))]
public enum AreaAnswer
{
    OutsideEea,
    InsideEea,

    /// <summary>A page that is not JSON, as the sign-in page of a public network would be.</summary>
    Malformed,
}
