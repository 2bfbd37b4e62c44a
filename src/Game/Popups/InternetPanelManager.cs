namespace Smudge.Popups;

/// <summary>What the OK button of a notice does.</summary>
public sealed class InternetPanelManager : Component
{
    public void OkButtonClick() => Owner.Destroy();

    public void PlayGeneralClickSound() => SoundManager.Instance.PlayGeneralClickSound();
}
