namespace PellucorGames.Engine;

/// <summary>A component that shows text.</summary>
public interface IHasText
{
    /// <summary>The text as a player reads it, without markup.</summary>
    string PlainText { get; }
}
