/*
 * Shows its controls to developers, as AppInitialize reports them on start and again whenever
 * TesterRecognized is raised. isDebug governs both the visible group and the keys read in OnFrame.
 * isHint is shared by the whole game, and isHintAction announces its changes.
 */
namespace Smudge.Utilities;

/// <summary>The developer controls: a level selector, a view of the stages' areas, and the keys N and B.</summary>
public sealed class DebugController : Component
{
    public static event Action<bool>? isHintAction;

    public static bool isHint { get; private set; }

    public required TextInput levelSelect { get; init; }
    public required SceneObject testerToggleButton { get; init; }
    public required SceneObject testerObjectGroup { get; init; }
    public bool isDebug { get; private set; }

    public void DevButtonToggle()
    {
        isDebug = !isDebug;
        testerObjectGroup.SetActive(isDebug);
    }

    public void DevHintToggle()
    {
        isHint = !isHint;
        isHintAction?.Invoke(isHint);
    }

    public void DebugLevelSelectorButton()
    {
        UIManager.Instance.DebugLevelSelectorButton(levelSelect.Text);
        levelSelect.Text = "";
    }

    protected override void OnStart()
    {
        AppInitialize.Instance.TesterRecognized += ShowToDevelopers;
        // The tester may have been recognized before this component began to listen, so the state
        // is also read at once.
        ShowToDevelopers();
    }

    protected override void OnFrame()
    {
        // While text is being typed, an N or a B belongs to the input and must not change the
        // level.
        if (!isDebug || TextInput.IsTyping)
            return;
        if (Input.WasPressed(Key.N))
            GameManager.Instance.NextLevel();
        if (Input.WasPressed(Key.B))
            GameManager.Instance.PreviousLevel();
    }

    private void ShowToDevelopers()
    {
        // Overrides what DevButtonToggle last set: a group that a developer had closed opens
        // again.
        isDebug = AppInitialize.Instance.IsDeveloper;
        testerToggleButton.SetActive(isDebug);
        testerObjectGroup.SetActive(isDebug);
    }
}
