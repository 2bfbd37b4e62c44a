namespace PellucorGames.Engine;

/// <summary>An additive load under way.</summary>
public sealed class SceneLoad : IPending
{
    /// <summary>From 0 to 1.</summary>
    public float Progress { get; internal set; }

    public bool IsDone => Progress >= 1;
}
