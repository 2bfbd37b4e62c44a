namespace Smudge.Erasers;

/// <summary>Marks a piece of the interface that the player can rub through.</summary>
public sealed class IgnoreLayerMask : Component;
