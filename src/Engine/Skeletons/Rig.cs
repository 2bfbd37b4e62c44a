namespace PellucorGames.Engine;

/// <summary>Says which groups of an SVG come alive in a <see cref="Skeleton"/>, and how they move.</summary>
public sealed class Rig
{
    /// <summary>By name. Every group that one of them names becomes a bone.</summary>
    public IReadOnlyDictionary<string, SkeletonAnimation> Animations { get; set; } = new Dictionary<string, SkeletonAnimation>();

    /// <summary>In picture coordinates. A part without one turns about its middle.</summary>
    public IReadOnlyDictionary<string, Vector2> Pivots { get; set; } = new Dictionary<string, Vector2>();

    /// <summary>The groups that can be rubbed away.</summary>
    public IReadOnlyCollection<string> Areas { get; set; } = [];

    /// <summary>Further groups that need an object of their own: to be tinted, to follow or to be followed.</summary>
    public IReadOnlyCollection<string> Parts { get; set; } = [];

    /// <summary>Whether what reaches or moves beyond the picture's edge is cut off.</summary>
    public bool ClipsToPicture { get; set; } = true;
}
