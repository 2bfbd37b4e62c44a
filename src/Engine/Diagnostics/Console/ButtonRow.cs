namespace PellucorGames.Engine;

/// <summary>A row of the debug console that does something when pressed.</summary>
public sealed class ButtonRow(string name, Action action, string category, int priority = 0) : DebugRow(name, category, priority)
{
    public void Press() => action();
}
