/*
 * Lets the player keep an eraser that was lent for a level. TrialEraser instantiates the template
 * and then calls SetEraser, which supplies the picture and the eraser to unlock. The watch button
 * starts a video, and its reward runs Keep, which stores the unlock and the choice, reports both
 * and closes the pop-up.
 */
namespace Smudge.Erasers;

/// <summary>Offers the lent eraser for good, in exchange for a video.</summary>
public sealed class EraserRewPopup(Image holderImage, ClosePanel closePanel) : Component
{
    public static readonly Template Template = new("eraserRewPopup", root =>
    {
        var dialog = Dialog.Build(root, "Trial/Title");
        var popup = root.Add(new EraserRewPopup(dialog.AddPrize("holderImage", path: null, size: 340), dialog.ClosePanel));
        dialog.AddMessage("message", "Trial/Message");
        dialog.AddVideoButton("watchButton", "Trial/Keep").Does(popup.UnlockEraser);
        dialog.Body.AddButton("declineButton", "Popup/NoThanks", Color.White, textSize: 42).Sized(420, 120)
            .Does(dialog.ClosePanel.PlayNegativeSound).Does(dialog.ClosePanel.DestroyPanel);
    });

    private EraserData? _holderEraser;

    public void SetEraser(EraserData eraser) => (_holderEraser, holderImage.Picture) = (eraser, eraser.LoadPicture());

    public void UnlockEraser()
    {
        // Until SetEraser has run there is nothing to unlock, and a press does nothing.
        if (_holderEraser is { } eraser)
            RewardedVideos.Watch(() => Keep(eraser));
    }

    private void Keep(EraserData eraser)
    {
        Preferences.SetInt(eraser.UnlockKey, 1);
        // Only stores the choice; ErasersManager reads this key when SetEraser next runs with own
        // set to true.
        Preferences.SetString(ErasersManager.selectedPrefs, eraser.Id);
        GameEvents.EraserChanged(eraser, EEraserStateType.Unlock);
        GameEvents.EraserChanged(eraser, EEraserStateType.Select);
        closePanel.DestroyPanel();
    }
}
