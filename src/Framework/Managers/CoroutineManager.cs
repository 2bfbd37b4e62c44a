namespace PellucorGames.Toolwick.Managers;

/// <summary>Runs the routines of code that has no scene object of its own.</summary>
public sealed class CoroutineManager : SingletonBehaviour<CoroutineManager>;
