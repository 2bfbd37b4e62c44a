namespace Smudge.Sound;

/// <summary>What the sound toggle does at once: pauses or resumes the level's loop.</summary>
public sealed class SoundButton : Component, IButtonBehaviour
{
    public void ButtonClick(bool state)
    {
        if (state)
            SoundManager.Instance.PlayLoop();
        else
            SoundManager.Instance.PauseLoop();
    }
}
