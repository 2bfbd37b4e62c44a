using System.Text.Json;

namespace PellucorGames.Engine;

/// <summary>One animation as it is written in data; see docs/levels.md.</summary>
public sealed class SkeletonAnimation
{
    /// <summary>Seconds.</summary>
    public float duration;

    /// <summary>The animation to loop once this one has played.</summary>
    public string? next;

    /// <summary>The keys of each bone, by its group's id.</summary>
    public Dictionary<string, BoneKeys> bones = [];
}

/// <summary>A bone's channels. A key is [seconds, values...], optionally followed by the name of an ease.</summary>
public sealed class BoneKeys
{
    public JsonElement[] move = [];
    public JsonElement[] turn = [];
    public JsonElement[] scale = [];
    public JsonElement[] fade = [];
    public JsonElement[] show = [];
}
