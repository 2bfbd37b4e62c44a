namespace Smudge.Sound;

/// <summary>Plays the game's one haptic pattern, while its toggle is on.</summary>
public sealed class HapticManager : Singleton<HapticManager>
{
    public SettingsObject? hapticObject { get; init; }

    public void SuccesHaptic()
    {
        if (hapticObject is { state: true })
            Haptics.PlaySuccess();
    }

    public void LevelComplated() => SuccesHaptic();

    protected override void OnEnabled() => Level.OnLevelCompleted += LevelComplated;

    protected override void OnDisabled() => Level.OnLevelCompleted -= LevelComplated;
}
