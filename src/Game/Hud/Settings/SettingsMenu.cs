namespace Smudge.Hud;

/// <summary>The gear, and the group of settings that slides out under it.</summary>
public sealed class SettingsMenu(SceneObject settingsImage, PozitionChanger settingsGroup)
{
    private const float TurnSeconds = 0.4f;

    private Tween? _turn;

    /// <summary>Whether the group is open.</summary>
    public bool settingsObjectsState { get; private set; }

    public float settingsTime { get; init; } = 0.5f;

    public void Toggle()
    {
        settingsObjectsState = !settingsObjectsState;
        _turn?.Kill();
        _turn = settingsImage.TurnTo(settingsObjectsState ? 180 : 0, TurnSeconds);
        settingsGroup.ChangeState(settingsObjectsState, settingsTime);
    }

    public void Close()
    {
        if (settingsObjectsState)
            Toggle();
    }
}
