namespace PellucorGames.Engine;

/// <summary>Fades an object and everything below it, and switches their input as one.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>When off, the pointer still stops here but nothing reacts.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public static bool AllowsInput(SceneObject? node) =>
        node is null || (node.Get<CanvasGroup>() is not { Interactable: false } && AllowsInput(node.Parent));
}
