namespace Smudge.Hud;

/// <summary>Buttons that are heard.</summary>
public static class ClickSounds
{
    /// <summary>Makes a press play the click and then run <paramref name="action"/>.</summary>
    public static Button Clicks(this Button button, Action action) =>
        button.Does(() => SoundManager.Instance.PlayGeneralClickSound()).Does(action);
}
