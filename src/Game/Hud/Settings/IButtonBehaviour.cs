namespace Smudge.Hud;

/// <summary>The effect of a <see cref="SettingsObject"/>, on the same object.</summary>
public interface IButtonBehaviour
{
    void ButtonClick(bool state);
}
