namespace PellucorGames.Engine;

/// <summary>Pictures, panels, fields and the groups that arrange them, in the game's look.</summary>
public static class PanelKit
{
    /// <summary>The picture at an asset path such as "Art/Pictures/hint", at its own size.</summary>
    public static Image AddPicture(this SceneObject parent, string name, string path) =>
        parent.AddPicture(name, Assets.RequirePicture(path));

    public static Image AddPicture(this SceneObject parent, string name, Picture? picture)
    {
        var image = parent.AddChild(name).Add(new Image { Picture = picture });
        image.SetNativeSize();
        return image;
    }

    /// <summary>An inked, rounded plate.</summary>
    public static Shape AddPanel(this SceneObject parent, string name, Color color, float cornerRadius = 40) =>
        parent.AddChild(name).Add(
            new Shape { Color = color, CornerRadius = cornerRadius, InkWidth = Palette.InkWidth, InkColor = Palette.Ink });

    public static LayoutGroup AddRow(this SceneObject parent, string name, float spacing = 24) =>
        parent.AddChild(name).Add(new LayoutGroup { Kind = LayoutKind.Row, Spacing = spacing });

    public static LayoutGroup AddColumn(this SceneObject parent, string name, float spacing = 24) =>
        parent.AddChild(name).Add(new LayoutGroup { Spacing = spacing });

    /// <summary>A scroll view whose content arranges its children from the top, in one column or in several.</summary>
    public static ScrollView AddScrollView(this SceneObject parent, string name, int columns = 1, float spacing = 24)
    {
        var view = parent.AddChild(name).Add(new ScrollView { BarColor = Palette.Grape });
        var kind = columns > 1 ? LayoutKind.Grid : LayoutKind.Column;
        view.Content.Add(new LayoutGroup { Kind = kind, Columns = columns, Spacing = spacing, FitsHeight = true });
        return view;
    }

    /// <summary>A scroll view of markdown. Place the view; its content carries the <see cref="MarkdownView"/>.</summary>
    public static ScrollView AddMarkdown(this SceneObject parent, string name, string source = "")
    {
        var view = parent.AddScrollView(name);
        view.Content.Add(new MarkdownView { Source = source });
        return view;
    }

    public static TextInput AddTextInput(this SceneObject parent, string name, string placeholder = "")
    {
        var box = parent.AddPanel(name, Color.White, 28).Sized(400, 110).Owner;
        var label = box.AddLabel("text", size: 46).Stretched(28, 10, 28, 10);
        return box.Add(new TextInput(label) { Placeholder = placeholder });
    }
}
