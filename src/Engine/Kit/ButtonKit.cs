namespace PellucorGames.Engine;

/// <summary>The chunky buttons. Whatever is added to a button's <see cref="Button.Face"/> sinks with it.</summary>
public static class ButtonKit
{
    private const float LipHeight = 14;

    /// <summary>A button whose "label" shows a term. Mint unless another colour is given.</summary>
    public static Button AddButton(this SceneObject parent, string name, string term, Color? color = null, float textSize = 60)
    {
        var button = parent.AddTextButton(name, "", color, textSize);
        button.Caption().Localized(term);
        return button;
    }

    /// <summary>A button whose "label" shows the text as it stands.</summary>
    public static Button AddTextButton(
        this SceneObject parent, string name, string text, Color? color = null, float textSize = 60)
    {
        var face = AddSlab(parent, name, color ?? Palette.Mint, 46);
        bool isPale = color is { R: > 0.85f, G: > 0.85f, B: > 0.85f };
        var label = face.AddLabel("label", text, textSize, isPale ? Palette.Ink : Color.White).Stretched(36, 20, 36, 20);
        if (!isPale)
            label.Outlined();
        return Pressable(face).Sized(490, 154);
    }

    /// <summary>A square button whose "icon" is the picture at an asset path such as "Art/Icons/gear".</summary>
    public static Button AddIconButton(
        this SceneObject parent, string name, string icon, Color? color = null, float size = 140, float cornerRadius = 40)
    {
        var face = AddSlab(parent, name, color ?? Color.White, cornerRadius);
        face.AddPicture("icon", icon).Stretched(size * 0.17f);
        return Pressable(face).Sized(size, size + LipHeight);
    }

    /// <summary>A button with an empty face, for a card or a row of your own.</summary>
    public static Button AddBlankButton(this SceneObject parent, string name, Color color, float cornerRadius = 40) =>
        Pressable(AddSlab(parent, name, color, cornerRadius)).Sized(490, 154);

    /// <summary>The first label on a button.</summary>
    public static Label Caption(this Button button) =>
        button.Owner.GetInChildren<Label>() ?? throw new InvalidOperationException($"\"{button.Owner}\" has no label.");

    public static Button Does(this Button button, Action action)
    {
        button.Clicked += action;
        return button;
    }

    /// <summary>Adds an inked plate over a darker lip, and answers the plate.</summary>
    internal static SceneObject AddSlab(SceneObject parent, string name, Color color, float cornerRadius)
    {
        var slab = parent.AddChild(name);
        slab.AddPanel("lip", Palette.Shade(color), cornerRadius).Stretched(0, LipHeight, 0, 0);
        var face = slab.AddPanel("face", color, cornerRadius).Stretched(0, 0, 0, LipHeight);
        face.HasGloss = true;
        return face.Owner;
    }

    private static Button Pressable(SceneObject face) => face.Parent!.Add(new Button { Face = face });
}
