namespace PellucorGames.Engine;

/// <summary>Flat, dark widgets for what testers see, which nobody could take for a part of the game.</summary>
public static class PlainKit
{
    public static readonly Color Background = Color.Hex(0x1C2128);
    public static readonly Color Surface = Color.Hex(0x333B46);
    public static readonly Color Accent = Color.Hex(0x2F6FD0);
    public static readonly Color Foreground = Color.Hex(0xE8ECF1);
    public static readonly Color Caution = Color.Hex(0xFFD60A);

    /// <summary>Text as it stands, tags and all, in an object as tall as the text.</summary>
    public static Label AddPlainLabel(this SceneObject parent, string name, string text, float size = 38) =>
        parent.AddChild(name).Add(new Label
        {
            Text = text,
            IsRich = false,
            FontSize = size,
            Color = Foreground,
            Align = TextAlign.Left,
            FitsHeight = true,
        });

    public static Button AddPlainButton(this SceneObject parent, string name, string text, Color color, Action action)
    {
        var plate = parent.AddChild(name).Sized(240, 100);
        plate.Add(new Shape { Color = color, CornerRadius = 10 });
        plate.Add(new Label
        {
            Text = text,
            IsRich = false,
            FontSize = 38,
            MinFontSize = 20,
            Margin = 12,
            Weight = FontWeight.Bold,
            Color = Foreground,
        });
        return plate.Add<Button>().Does(action);
    }
}
