/*
 * Lays out a bug button, and a row with a level field and two plain buttons, then hands the
 * toggle, the row and the field to a DebugController and routes the clicks to it.
 */
namespace Smudge.Hud;

/// <summary>Builds what <see cref="DebugController"/> shows to developers and testers.</summary>
internal static class DeveloperControls
{
    public static void Build(SceneObject root)
    {
        var toggle = root.AddIconButton("testerToggleButton", "Art/Icons/bug", size: 100).Anchored(Anchor.TopLeft).At(250, 116);
        var group = root.AddRow("testerObjectGroup", spacing: 12).Anchored(Anchor.Top).At(0, 1492).Sized(1000, 70).Owner;
        var levelSelect = group.AddTextInput("levelSelect", "Level").Sized(220, 64);
        levelSelect.Owner.GetInChildren<Label>()?.Stretched(24, 4, 24, 4);
        var debug = root.Add(new DebugController
        {
            levelSelect = levelSelect,
            testerToggleButton = toggle.Owner,
            testerObjectGroup = group,
        });

        // The handlers are the controller's own methods, so they are attached after it has been
        // made.
        toggle.Clicked += debug.DevButtonToggle;
        // Submitting the field does the same as Go; the submitted text is dropped here.
        levelSelect.Submitted += _ => debug.DebugLevelSelectorButton();
        group.AddPlainButton("levelSelectButton", "Go", PlainKit.Accent, debug.DebugLevelSelectorButton).Sized(120, 64);
        group.AddPlainButton("devHintButton", "Areas", PlainKit.Surface, debug.DevHintToggle).Sized(160, 64);
    }
}
