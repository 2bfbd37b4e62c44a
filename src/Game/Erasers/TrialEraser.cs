namespace Smudge.Erasers;

/// <summary>Every so many levels a locked eraser is lent, and offered for keeps at the win.</summary>
internal static class TrialEraser
{
    public static bool IsDue(RemoteDataSO settings, int levelId) =>
        settings is { eraserState: >= 1, eraserLevelTick: not 0 } && levelId % settings.eraserLevelTick == 0;

    public static void OfferToKeep()
    {
        // The player may have unlocked it in the panel meanwhile.
        if (ErasersManager.Instance.selectedRewEraser is { } lent && !Preferences.HasKey(lent.UnlockKey))
            UIManager.Instance.eraserRewPopup.Instantiate().Require<EraserRewPopup>().SetEraser(lent);
    }
}
