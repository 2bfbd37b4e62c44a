/*
 * Holds the fixed colours and outline width that the widget builders share, and derives a darker
 * side for a colour. Shade first looks in a table of chosen shades and otherwise blends the colour
 * 22% of the way towards Ink. Static fields are initialised in the order they are written, so Ink
 * must stay above Dim, and the colours used as keys above Shades.
 */
namespace PellucorGames.Engine;

/// <summary>The colours of the game's screens.</summary>
public static class Palette
{
    public const float InkWidth = 10;

    public static readonly Color Ink = Color.Hex(0x3A2E4A);
    public static readonly Color Paper = Color.Hex(0xFFF7E8);
    public static readonly Color Sun = Color.Hex(0xFFC93C);
    public static readonly Color Coral = Color.Hex(0xFF6F61);
    public static readonly Color Mint = Color.Hex(0x3CCB9B);
    public static readonly Color Sky = Color.Hex(0x5BB8F5);
    public static readonly Color Grape = Color.Hex(0x8E6FD8);
    public static readonly Color Pink = Color.Hex(0xFF9DB5);
    public static readonly Color Ginger = Color.Hex(0xFFB057);
    public static readonly Color Lilac = Color.Hex(0xE9E1F5);

    /// <summary>For small print.</summary>
    public static readonly Color FadedInk = Color.Hex(0x75688C);

    /// <summary>What lies over the game behind a pop-up.</summary>
    public static readonly Color Dim = Ink with { A = 0.62f };

    /// <summary>
    /// Ginger, Pink and Lilac have no entry here, so Shade blends them.
    /// </summary>
    private static readonly Dictionary<Color, Color> Shades = new()
    {
        [Paper] = Color.Hex(0xE8D6B2),
        [Sun] = Color.Hex(0xE09E12),
        [Coral] = Color.Hex(0xD4493E),
        [Mint] = Color.Hex(0x23A078),
        [Sky] = Color.Hex(0x3690CF),
        [Grape] = Color.Hex(0x6A4DB3),
    };

    /// <summary>A colour's darker side.</summary>
    public static Color Shade(Color color) => Shades.TryGetValue(color, out var shade) ? shade : Color.Lerp(color, Ink, 0.22f);
}
