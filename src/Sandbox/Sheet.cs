namespace PellucorGames.Sandbox;

/// <summary>What a stand-in shows in place of a vendor's screen: above the game, taking its input, marked as a test.</summary>
public sealed class Sheet : Component
{
    private readonly LayoutGroup _column;

    private Sheet(LayoutGroup column) => _column = column;

    /// <summary>The column of lines and buttons. Anything added to it is given the sheet's width.</summary>
    public SceneObject Body => _column.Owner;

    /// <summary>Shows a sheet whose object is called <paramref name="name"/>, until it is closed.</summary>
    public static Sheet Open(string name, string title, params IEnumerable<string> lines)
    {
        var root = new SceneObject(name) { Depth = Depth.System }.CoveringWindow();
        root.SurviveSceneLoads();
        root.Add(new Image { Color = Color.Black with { A = 0.72f }, RaycastTarget = true });

        var body = root.AddChild("body").Sized(920, 0);
        body.Add(new Shape { Color = PlainKit.Background, CornerRadius = 12, InkWidth = 6, InkColor = PlainKit.Caution });
        var sheet = root.Add(
            new Sheet(body.Add(new LayoutGroup { Padding = new(44), Spacing = 26, FillsWidth = true, FitsHeight = true })));

        var mark = body.AddChild("testMark").Sized(0, 64);
        mark.Add(new Image { Color = PlainKit.Caution });
        mark.Add(new Label { Text = "SANDBOX \u00B7 THIS IS A TEST", FontSize = 32, Weight = FontWeight.ExtraBold });
        body.AddPlainLabel("title", title, 54).Weight = FontWeight.Bold;
        foreach (string line in lines)
            sheet.AddLine(line);
        return sheet;
    }

    /// <summary>Adds a line, whose text may be changed later.</summary>
    public Label AddLine(string text, string name = "line") => Body.AddPlainLabel(name, text);

    /// <summary>Adds a button. Unless told otherwise it closes the sheet, before its action runs.</summary>
    public Button AddButton(string name, string text, Action? action = null, bool closes = true)
    {
        var color = Body.GetInChildren<Button>() is null ? PlainKit.Accent : PlainKit.Surface;
        var button = Body.AddPlainButton(name, text, color, () =>
        {
            if (closes)
                Close();
            action?.Invoke();
        });
        _column.FitSize();
        return button;
    }

    public void Close() => Owner.Destroy();
}
