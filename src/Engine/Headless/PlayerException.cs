namespace PellucorGames.Engine.Headless;

/// <summary>Says why a <see cref="Player"/> could not do what it was asked.</summary>
public sealed class PlayerException(string message) : Exception(message);
