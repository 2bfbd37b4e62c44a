namespace PellucorGames.Engine;

/// <summary>One line of the debug console. Within its category, a lower priority is shown first.</summary>
public abstract class DebugRow(string name, string category, int priority)
{
    public string Name => name;
    public string Category => category;
    public int Priority => priority;
}
