/*
 * Builds the parts that banners, MRECs and full-screen ads have in common. Each helper adds a
 * child to the given parent and returns it or its label, so the caller does the placing. Inner
 * measures are fractions of one given size, which lets the same part serve a small banner and a
 * whole page.
 */
namespace PellucorGames.Sandbox.Mediation;

/// <summary>The pieces that the test ads are made of.</summary>
internal static class AdKit
{
    public static readonly Color Soft = Color.White with { A = 0.82f };

    /// <summary>
    /// Rich text is off, so markup in a text has no effect. The smallest font is half the size
    /// asked for: 112 may go down to 56.
    /// </summary>
    public static Label AddText(
        this SceneObject parent, string name, string text, float size, Color color, FontWeight weight = FontWeight.Regular) =>
        parent.AddChild(name).Add(new Label
        {
            Text = text,
            IsRich = false,
            FontSize = size,
            MinFontSize = size / 2,
            Color = color,
            Weight = weight,
        });

    public static Label AddHeadline(this SceneObject parent, Creative creative, float size) =>
        parent.AddText("headline", creative.Headline, size, Color.White, FontWeight.ExtraBold);

    public static Label AddTagline(this SceneObject parent, Creative creative, float size) =>
        parent.AddText("tagline", creative.Tagline, size, Soft);

    /// <summary>
    /// The creative's emoji on a halo that is <paramref name="size"/> across; <paramref name="emoji"/> is the emoji's picture,
    /// which the views animate.
    /// </summary>
    public static SceneObject AddEmblem(this SceneObject parent, Creative creative, float size, out Image emoji)
    {
        var emblem = parent.AddChild("emblem").Sized(size, size);
        // Two translucent discs lie on each other, the second inset by 9%. Where both overlap, the
        // white adds up to about 21%, against 11% at the rim.
        foreach (float margin in (float[])[0, 0.09f])
        {
            emblem.AddChild("halo").Stretched(size * margin)
                .Add(new Shape { Color = Color.White with { A = 0.11f }, CornerRadius = Shape.Round });
        }

        // The inset of 18% applies to each side: an emblem of 800 loses 144 twice and leaves 512
        // for the picture.
        emoji = emblem.AddPicture("emoji", EmojiPath(creative)).Stretched(size * 0.18f);
        return emblem;
    }

    public static string EmojiPath(Creative creative) => "Art/Emojis/" + creative.Emoji;

    public static SceneObject AddPill(this SceneObject parent, string name, string text, Color color, float width, float height)
    {
        var pill = parent.AddChild(name).Sized(width, height);
        pill.Add(new Shape { Color = color, CornerRadius = Shape.Round });
        pill.AddText("label", text, height * 0.48f, PlainKit.Background, FontWeight.ExtraBold).Stretched();
        return pill;
    }

    /// <summary>
    /// The width follows from the height: 64 gives a mark about 179 wide.
    /// </summary>
    public static SceneObject AddTestMark(this SceneObject parent, float height) =>
        parent.AddPill("testMark", "Test ad", PlainKit.Caution, height * 2.8f, height);
}
