/*
 * Switching on goes through PlayMusic, which reads the music setting again before it plays;
 * switching off only pauses the source.
 */
namespace Smudge.Sound;

/// <summary>What the music toggle does.</summary>
public sealed class MusicButton : Component, IButtonBehaviour
{
    public void ButtonClick(bool state)
    {
        if (state)
            SoundManager.Instance.PlayMusic();
        else
            SoundManager.Instance.StopMusic();
    }
}
