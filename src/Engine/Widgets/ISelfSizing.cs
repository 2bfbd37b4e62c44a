namespace PellucorGames.Engine;

/// <summary>A component that sizes its own object, and that a layout group therefore asks before placing it.</summary>
public interface ISelfSizing
{
    void FitSize();
}
