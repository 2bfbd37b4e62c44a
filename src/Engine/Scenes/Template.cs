namespace PellucorGames.Engine;

/// <summary>
/// A recipe for a tree of objects. The builder fills a hidden root, so components are created only once all of them
/// are wired.
/// </summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    public string Name => name;

    /// <summary>Makes the tree under <paramref name="parent"/>, or at the top of the active scene.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var root = Build(parent);
        root.SetActive(true);
        return root;
    }

    internal SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(name, parent, active: false);
        try
        {
            build(root);
            return root;
        }
        catch
        {
            root.Destroy();
            throw;
        }
    }
}
