namespace Smudge.Erasers;

/// <summary>Where the panel puts the buttons of a group of erasers.</summary>
public sealed record ErasersHolderClass(EraserGroup group, SceneObject holder);
