namespace PellucorGames.Engine;

/// <summary>Something that finishes in a later frame, and that a routine can wait for.</summary>
public interface IPending
{
    bool IsDone { get; }
}
