namespace PellucorGames.Engine;

/// <summary>A named node of the scene tree that carries components. Later siblings are drawn on top.</summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];

    /// <summary>Makes an object under <paramref name="parent"/>, or at the top of the active scene.</summary>
    public SceneObject(string name, SceneObject? parent = null, bool active = true)
    {
        Name = name;
        IsActive = active;
        Parent = parent;
        IsAlive = parent?.IsAlive ?? true;
        Layer = parent?.Layer ?? Layers.Interface;
        if (parent is null)
            Stage.AddRoot(this);
        else
            parent._children.Add(this);
    }

    public string Name { get; set; }
    public SceneObject? Parent { get; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public bool IsAlive { get; private set; }

    /// <summary>The object's own switch; see also <see cref="IsActiveInTree"/>.</summary>
    public bool IsActive { get; private set; }

    public bool IsActiveInTree => IsAlive && IsActive && (Parent?.IsActiveInTree ?? true);

    /// <summary>The layer that raycasts report. A new object takes its parent's.</summary>
    public Layers Layer { get; set; }

    /// <summary>Where a top-level object is drawn among the others.</summary>
    public Depth Depth
    {
        get;
        set
        {
            field = value;
            Stage.Restack(this);
        }
    }

    /// <summary>The scene of a top-level object; null when it survives scene loads.</summary>
    internal Scene? Scene { get; set; }

    public SceneObject AddChild(string name, bool active = true) => new(name, this, active);

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component. On an active object it is created and enabled inside this call.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Owner = this;
        _components.Add(component);
        component.CreateOnce();
        component.SyncRunning();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}.");

    /// <summary>The first match on this object or below it, hidden objects included.</summary>
    public T? GetInChildren<T>() where T : class
    {
        if (Get<T>() is { } match)
            return match;

        foreach (var child in _children)
        {
            if (child.GetInChildren<T>() is { } found)
                return found;
        }

        return null;
    }

    public IEnumerable<T> GetAllInChildren<T>() where T : class => Subtree().SelectMany(o => o._components.OfType<T>());

    /// <summary>The nearest match on this object or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>This object and everything below it, in drawing order.</summary>
    public List<SceneObject> Subtree()
    {
        var found = new List<SceneObject>();
        Collect(this);
        return found;

        void Collect(SceneObject node)
        {
            found.Add(node);
            foreach (var child in node._children)
                Collect(child);
        }
    }

    /// <summary>The components of this object and of everything below it, in drawing order, as a list of their own.</summary>
    private List<Component> ComponentsInTree()
    {
        var found = new List<Component>();
        Collect(this);
        return found;

        void Collect(SceneObject node)
        {
            found.AddRange(node._components);
            foreach (var child in node._children)
                Collect(child);
        }
    }

    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public void SetActive(bool active)
    {
        if (active == IsActive || !IsAlive)
            return;

        IsActive = active;
        var components = ComponentsInTree();
        if (!active)
            Routine.StopHidden();

        // Every component of a template is created before any is enabled.
        foreach (var component in components)
            component.CreateOnce();
        foreach (var component in components)
            component.SyncRunning();
    }

    /// <summary>Moves the object behind its siblings.</summary>
    public void MoveToFirst()
    {
        if (Parent is not null && Parent._children.Remove(this))
            Parent._children.Insert(0, this);
    }

    /// <summary>Keeps the object, and the whole tree that it is in, when its scene is unloaded.</summary>
    public void SurviveSceneLoads()
    {
        Scene = null;
        Parent?.SurviveSceneLoads();
    }

    /// <summary>Destroys the object and everything below it at once, with their routines and tweens.</summary>
    public void Destroy()
    {
        if (!IsAlive)
            return;

        var components = ComponentsInTree();
        foreach (var node in Subtree())
            node.IsAlive = false;
        Parent?._children.Remove(this);
        Stage.RemoveRoot(this);
        Routine.StopHidden();

        foreach (var component in components)
            component.SyncRunning();
        foreach (var component in components)
            component.Destroy();
    }

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
            child.Destroy();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";
}
