namespace Smudge.Popups;

/// <summary>Closes a pop-up: plays its close animation, and destroys it at the end.</summary>
public sealed class ClosePanel : Component
{
    public required SceneObject panel { get; init; }
    public Animator? animator { get; init; }
    public bool isClosing { get; private set; }

    /// <summary>Makes a pop-up close through a new one of these, by its close button too.</summary>
    public static ClosePanel AddTo(Popup popup)
    {
        var closePanel = popup.Owner.Add(new ClosePanel { panel = popup.Owner, animator = popup.Animator });
        popup.Closed += closePanel.OnClosed;
        popup.CloseButton?.Does(closePanel.PlayNegativeSound).Does(closePanel.DestroyPanel);
        return closePanel;
    }

    public void DestroyPanel()
    {
        if (animator is null)
            return;
        animator.SetTrigger(Popup.CloseTrigger);
        isClosing = true;
    }

    public void OnClosed() => panel.Destroy();

    public void PlayNegativeSound() => SoundManager.Instance.PlayNegativeSound();

    public void PlayGeneralClickSound() => SoundManager.Instance.PlayGeneralClickSound();
}
