namespace PellucorGames.Engine;

/// <summary>Cuts an object and everything below it to the object's upright rectangle, for drawing and for the pointer.</summary>
public sealed class Clip : Component;
