namespace PellucorGames.Engine;

/// <summary>A set of top-level objects that are loaded and unloaded together.</summary>
public sealed class Scene(string name)
{
    public string Name => name;
}
