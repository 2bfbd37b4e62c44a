/*
 * Collects titled bitmaps and draws them as one PNG, in a single row in the order they were added.
 * The sheet owns each bitmap from Add until Dispose, so callers must not dispose one themselves.
 * ToPng needs at least one shot, which IsEmpty lets a caller check first.
 */
using SkiaSharp;
using Topten.RichTextKit;

namespace Smudge.Workshop.Sheets;

/// <summary>Screenshots of one size side by side, each under its title.</summary>
internal sealed class ContactSheet : IDisposable
{
    private const int Gap = 12;
    private const int Heading = 56;

    private readonly List<(string Title, SKBitmap Shot)> _shots = [];

    public bool IsEmpty => _shots.Count == 0;

    /// <summary>The sheet takes over the bitmap.</summary>
    public void Add(string title, SKBitmap shot) => _shots.Add((title, shot));

    public byte[] ToPng()
    {
        // The first shot sets the column size for the whole sheet.
        var (width, height) = (_shots[0].Shot.Width, _shots[0].Shot.Height);
        // Two shots 100 wide need 12 + 2 * 112 = 236 pixels, which leaves a gap at both edges.
        using var sheet = new SKBitmap(Gap + (_shots.Count * (width + Gap)), Heading + height + Gap);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(Palette.Ink.ToSkia());
        canvas.Translate(Gap, 0);
        foreach (var (title, shot) in _shots)
        {
            var text = new TextBlock { MaxWidth = width, Alignment = TextAlignment.Center };
            text.AddText(title, new Style { FontFamily = "sans-serif", FontSize = 28, FontWeight = 700, TextColor = SKColors.White });
            text.Paint(canvas, new SKPoint(0, (Heading - text.MeasuredHeight) / 2));
            using var image = SKImage.FromBitmap(shot);
            canvas.DrawImage(image, 0, Heading, SKSamplingOptions.Default);
            // The shift adds up, so each shot is drawn at x = 0 of its own column.
            canvas.Translate(width + Gap, 0);
        }

        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    public void Dispose() => _shots.ForEach(entry => entry.Shot.Dispose());
}
