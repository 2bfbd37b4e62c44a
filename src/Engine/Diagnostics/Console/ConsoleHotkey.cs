namespace PellucorGames.Engine;

/// <summary>Builds the console's screen on F1, and destroys it on the next.</summary>
internal sealed class ConsoleHotkey : Component
{
    private SceneObject? _screen;

    protected internal override void OnFrame()
    {
        if (!Input.WasPressed(Key.F1))
            return;

        if (_screen is { IsAlive: true })
            _screen.Destroy();
        else
            _screen = ConsoleScreen.Template.Instantiate();
    }
}
