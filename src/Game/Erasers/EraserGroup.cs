using System.Text.Json.Serialization;

namespace Smudge.Erasers;

/// <summary>The kinds of group that erasers are sorted into.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<EraserGroup>))]
public enum EraserGroup
{
    Standart,
    Event,
    Progress,
}
