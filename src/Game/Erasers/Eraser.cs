/*
 * Handles one tile of the eraser panel. OnStart settles the lock from the eraser's type or the
 * stored value. From then on a click selects an unlocked eraser, or plays a video for a locked
 * rewarded one, whose reward runs Unlock. The new choice goes to ErasersManager first, and then
 * the panel refreshes the selection marks of its tiles.
 */
namespace Smudge.Erasers;

/// <summary>An eraser's button in the panel: selects it, or unlocks it for a video.</summary>
public sealed class Eraser(EraserData eraser, EraserPanelManager eraserPanelManager) : Component
{
    public required SceneObject availableImage { get; init; }
    public required SceneObject selectedImage { get; init; }
    public required SceneObject videoImage { get; init; }
    public bool isLock { get; private set; }

    public void Unlock(bool isFree)
    {
        // Free erasers come here at each start and must not replace the player's choice. After a
        // video the choice has to be set before ReportSelection, because the panel marks the tile
        // whose id is the manager's selectedEraseId.
        if (!isFree)
            ErasersManager.Instance.SetEraser(eraser.Id);
        isLock = false;
        ReportSelection();
        Preferences.SetInt(eraser.UnlockKey, 1);
        GameEvents.EraserChanged(eraser, EEraserStateType.Unlock);
        ShowLock();
    }

    public void Clicked()
    {
        SoundManager.Instance.PlayGeneralClickSound();
        if (!isLock)
        {
            ErasersManager.Instance.SetEraser(eraser.Id);
            ReportSelection();
        }
        else if (eraser.eraserType == EraserType.Rewarded)
        {
            RewardedVideos.Watch(() => Unlock(isFree: false));
        }
    }

    public void ChangeSelected(string id) => selectedImage.SetActive(eraser.Id == id);

    protected override void OnStart()
    {
        if (eraser.eraserType is EraserType.None or EraserType.Free)
            Unlock(isFree: true);
        else
            isLock = Preferences.GetInt(eraser.UnlockKey) != 1;
        ShowLock();
        Owner.Require<Button>().Clicked += Clicked;
    }

    private void ReportSelection()
    {
        GameEvents.EraserChanged(eraser, EEraserStateType.Select);
        eraserPanelManager.CheckEreasersSelected();
    }

    private void ShowLock()
    {
        availableImage.SetActive(!isLock);
        videoImage.SetActive(isLock && eraser.eraserType == EraserType.Rewarded);
    }
}
