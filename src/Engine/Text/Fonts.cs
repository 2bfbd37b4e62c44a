/*
 * Answers the text library's font requests with typefaces that are loaded once and then shared.
 * TypefaceFromStyle hands family, weight and slant to Find, which looks in the cache, then among
 * the system's fonts, and last in the assembly's own resources.
 */
using SkiaSharp;
using Topten.RichTextKit;

namespace PellucorGames.Engine;

/// <summary>Finds a font by family name: one of the system's, or else the built-in Open Sans.</summary>
internal sealed class Fonts : FontMapper
{
    public const string BuiltIn = "Open Sans";

    public static readonly Fonts Shared = new();

    private readonly Dictionary<(string Family, FontWeight Weight, bool Italic), SKTypeface> _faces = [];

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        Find(style.FontFamily, (FontWeight)style.FontWeight, style.FontItalic);

    private static SKTypeface Embedded(FontWeight weight, bool italic)
    {
        // Regular italic is named just Italic, while other weights keep theirs: bold italic loads
        // OpenSans-BoldItalic.ttf.
        string face = !italic ? $"{weight}" : weight == FontWeight.Regular ? "Italic" : $"{weight}Italic";
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream($"OpenSans-{face}.ttf");
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }

    private static SKTypeface? Installed(string family, FontWeight weight, bool italic)
    {
        using var style = new SKFontStyle(
            (int)weight, (int)SKFontStyleWidth.Normal, italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);
        return SKFontManager.Default.MatchFamily(family, style);
    }

    // Locked, since a worker may lay out text while the main thread does: see Label.WarmUp.
    private SKTypeface Find(string family, FontWeight weight, bool italic)
    {
        lock (_faces)
        {
            if (!_faces.TryGetValue((family, weight, italic), out var face))
            {
                // A family that is not installed is stored under its own name too, so the system
                // is searched for it only once. The inner Find takes the lock again, which the
                // thread that holds it may do.
                _faces[(family, weight, italic)] = face = family == BuiltIn
                    ? Embedded(weight, italic)
                    : Installed(family, weight, italic) ?? Find(BuiltIn, weight, italic);
            }

            return face;
        }
    }
}
