/*
 * Checks two operations of a pixel sheet: copying another sheet through a matrix, and finding a
 * rectangle that is opaque throughout. The copy is held against two references worked out here
 * pixel by pixel: Smoothed, in floating point with a small tolerance, and FixedPoint, in whole
 * numbers with none. Both take the matrix as leading from the copy back to the source, and both
 * count whatever lies beyond the source as zero. The core is checked on drawn shapes, for being
 * opaque and for reaching far enough.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Smudge.Tests.Engine;

public class PixelSheetTests
{
    private static readonly SKSizeI SourceSize = new(23, 17);

    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(0, 0.5f, 0.25f, false)]
    [InlineData(30, 3.3f, -2.7f, false)]
    [InlineData(-145, 9.9f, 6.1f, false)]
    [InlineData(30, 3.3f, -2.7f, true)]
    public void A_turned_copy_is_the_source_smoothed_where_it_lands_and_transparent_beyond_it(float degrees, float right, float down, bool isPlain)
    {
        // Plain, the source is a few fills side by side, most pixels alike their neighbours, as in drawn art.
        using var source = new PixelSheet(SourceSize);
        // The fixed seed gives the same bytes in each run, so a failing pixel can be found again.
        new Random(7).NextBytes(source.Bytes);
        if (isPlain)
        {
            using var ink = new SKPaint();
            foreach (var (fill, colour) in new[] { (SKRectI.Create(0, 0, 12, 17), 0xFF2A9D8Fu), (SKRectI.Create(12, 0, 11, 9), 0x80402010u), (SKRectI.Create(12, 9, 11, 8), 0xFFE9C46Au) })
            {
                ink.Color = colour;
                // Src replaces what is there; the default blend would let the random bytes show
                // through the half-transparent fill. The three fills cover all 23x17 pixels
                // between them.
                ink.BlendMode = SKBlendMode.Src;
                source.Canvas.DrawRect(fill, ink);
            }
        }
        using var copy = new PixelSheet(new SKSizeI(40, 40));
        // The factors apply from left to right: the middle of the copy goes to the origin, is
        // turned there, and is then put at the middle of the source plus the offset. With no turn
        // or offset, pixel 20,20 has its middle at 20.5,20.5 and lands at 12,9 in the source.
        var toSource = Matrix3x2.CreateTranslation(-20, -20) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180)
            * Matrix3x2.CreateTranslation((SourceSize.Width / 2f) + right, (SourceSize.Height / 2f) + down);
        var region = SKRectI.Create(3, 2, 34, 36);

        copy.CopyTurned(source, region, toSource);

        var pixels = copy.Bytes;
        for (int y = 0; y < 40; y++)
        {
            for (int x = 0; x < 40; x++)
            {
                for (int channel = 0; channel < 4; channel++)
                {
                    // Outside the region the new sheet must still hold its zeros, so a copy that
                    // writes past its region fails here too.
                    int expected = region.Contains(x, y) ? Smoothed(source, toSource, x, y, channel) : 0;
                    int actual = pixels[(((y * 40) + x) * 4) + channel];
                    // The copy weighs by whole 256ths, cut off rather than rounded, which can
                    // shift a channel by almost one level across and one down; hence the tolerance
                    // of 2.
                    Assert.True(Math.Abs(expected - actual) <= 2, $"At {x},{y} channel {channel}: {actual} for {expected}.");
                }
            }
        }
    }

    // A card of 160x120 in a sheet of 200x200, drawn in the ways that cards are: the core found is opaque, and it holds
    // the part of the card that is sure to be opaque, where one is.
    [Theory]
    [InlineData("a plain card", 0, 0, false, 20, 40, 180, 160)]
    [InlineData("rounded corners", 24, 0, false, 30, 50, 170, 150)]
    [InlineData("a tab that stands out above", 16, 30, false, 30, 47, 170, 153)]
    [InlineData("a hole off the middle", 0, 0, true, 0, 0, 0, 0)]
    public void The_opaque_core_is_opaque_and_reaches_as_far_as_the_card_is_sure_to(
        string card, float radius, float tab, bool hasHole, int left, int top, int right, int bottom)
    {
        using var sheet = new PixelSheet(new SKSizeI(200, 200));
        using var paint = new SKPaint { Color = SKColors.Teal, IsAntialias = true };
        // Drawing a transparent colour with the default blend would change nothing; Src makes it
        // cut the hole.
        using var clear = new SKPaint { Color = SKColors.Transparent, BlendMode = SKBlendMode.Src };
        // A corner of radius r takes r × (1 - 1/√2) off each side along the diagonal, about 7 for
        // a radius of 24. The expected core lies 10 inside the card there, so it stays clear of
        // the rounding and its smoothed edge.
        sheet.Canvas.DrawRoundRect(SKRect.Create(20, 40, 160, 120), radius, radius, paint);
        // The tab reaches 10 into the card, so that its own rounded lower corners fall on opaque
        // pixels and leave no notch.
        if (tab > 0)
            sheet.Canvas.DrawRoundRect(SKRect.Create(60, 40 - tab, 80, tab + 10), 8, 8, paint);
        if (hasHole)
            sheet.Canvas.DrawRect(SKRect.Create(40, 60, 10, 10), clear);

        var core = sheet.OpaqueCore();
        var sure = new SKRectI(left, top, right, bottom);
        Assert.True(core.IsEmpty || sheet.IsOpaque(core), $"With {card}, the core {core} was not opaque.");
        // An empty expectation demands an empty core. Otherwise the core may be larger than
        // expected, as long as it holds the expected rectangle and passed the check for opacity
        // above.
        Assert.True(sure.IsEmpty ? core.IsEmpty : core.Contains(sure), $"With {card}, the core was {core}.");
    }

    [Fact]
    public void A_sheet_whose_middle_is_clear_has_no_opaque_core()
    {
        using var ring = new PixelSheet(new SKSizeI(100, 60));
        // The stroke runs 5 to each side of its line, so it fills the outer 10 pixels and leaves
        // 10,10 to 90,50 clear.
        using var paint = new SKPaint { Color = SKColors.Teal, Style = SKPaintStyle.Stroke, StrokeWidth = 10 };
        ring.Canvas.DrawRect(SKRect.Create(5, 5, 90, 50), paint);
        Assert.True(ring.OpaqueCore().IsEmpty);
    }

    [Fact]
    public void A_region_beyond_the_sheet_is_refused_and_an_empty_one_at_its_right_edge_copies_nothing()
    {
        using var source = new PixelSheet(SourceSize);
        using var copy = new PixelSheet(new SKSizeI(40, 40));

        // The region spans columns 30 to 50 of a sheet 40 wide. The check for zeros at the end
        // also shows that the refused call wrote nothing.
        Assert.Throws<ArgumentOutOfRangeException>(() => copy.CopyTurned(source, SKRectI.Create(30, 0, 20, 10), Matrix3x2.Identity));
        copy.CopyTurned(source, SKRectI.Create(40, 0, 0, 40), Matrix3x2.Identity);
        Assert.All(copy.Bytes.ToArray(), value => Assert.Equal(0, value));
    }

    [Theory]
    [InlineData(0, 1, 1, 0.3f, 0.7f, 0, 0, 64, 48)]
    [InlineData(2, 1, 1, -0.4f, 0.2f, 0, 0, 64, 48)]
    [InlineData(90, 1, 1, 0, 0, 0, 0, 64, 48)]
    [InlineData(145, 1, 1, 1.3f, -2.1f, 0, 0, 64, 48)]
    [InlineData(-60, -1, 1, 0.1f, 0.1f, 0, 0, 64, 48)]
    [InlineData(30, 2.6f, 2.6f, 0, 0, 0, 0, 64, 48)]
    [InlineData(10, 0.3f, 0.3f, 0.2f, -0.1f, 0, 0, 64, 48)]
    [InlineData(200, 0.7f, 1.6f, -3, 2, 0, 0, 64, 48)]
    [InlineData(-5, 0.9f, 0.9f, 0, 0, 7, 3, 41, 30)]
    [InlineData(180, 1, -1, 0, 0, 13, 20, 1, 5)]
    [InlineData(30, 1, 1, 0, 0, 64, 0, 0, 48)]
    [InlineData(0, 4096, 1, -2048, 0, 0, 0, 64, 48)]
    public void A_turned_copy_keeps_to_its_fixed_point_arithmetic_in_every_pixel(
        float degrees, float scaleX, float scaleY, float right, float down, int left, int top, int width, int height)
    {
        using var source = new PixelSheet(SourceSize);
        new Random(11).NextBytes(source.Bytes);
        // The cast is a view of the sheet's own bytes, so writing to it changes the source itself.
        var sourcePixels = MemoryMarshal.Cast<byte, uint>(source.Bytes);
        for (int i = 0; i < sourcePixels.Length; i++)
        {
            // A transparent quarter, wide enough for whole runs of it, and opaque pixels strewn about.
            var (x, y) = (i % SourceSize.Width, i / SourceSize.Width);
            sourcePixels[i] = x < 14 && y < 12 ? 0 : i % 3 == 0 ? sourcePixels[i] | 0xFF000000 : sourcePixels[i];
        }

        var size = new SKSizeI(64, 48);
        using var copy = new PixelSheet(size);
        new Random(5).NextBytes(copy.Bytes);
        // ToArray takes a copy, because the sheet is about to be written in place; pixels outside
        // the region are compared with it.
        var before = MemoryMarshal.Cast<byte, uint>(copy.Bytes).ToArray();
        var toSource = Matrix3x2.CreateTranslation(-size.Width / 2f, -size.Height / 2f) * Matrix3x2.CreateScale(scaleX, scaleY)
            * Matrix3x2.CreateRotation(degrees * MathF.PI / 180)
            * Matrix3x2.CreateTranslation((SourceSize.Width / 2f) + right, (SourceSize.Height / 2f) + down);
        var region = SKRectI.Create(left, top, width, height);

        copy.CopyTurned(source, region, toSource);

        var pixels = MemoryMarshal.Cast<byte, uint>(copy.Bytes);
        for (int y = 0; y < size.Height; y++)
        {
            for (int x = 0; x < size.Width; x++)
            {
                uint expected = region.Contains(x, y) ? FixedPoint(sourcePixels, toSource, x, y) : before[(y * size.Width) + x];
                uint actual = pixels[(y * size.Width) + x];
                Assert.True(expected == actual, $"At {x},{y}: {actual:X8} for {expected:X8}.");
            }
        }
    }

    /// <summary>
    /// A pixel as the copy works it out, one channel at a time: its place stepped along the row in 65536ths from the
    /// sheet's first column, wherever the region starts, without overflowing, the four round it weighed by 256ths, down
    /// and then across, each rounded to the nearest.
    /// </summary>
    private static uint FixedPoint(ReadOnlySpan<uint> source, Matrix3x2 toSource, int x, int y)
    {
        // Half a pixel is taken off so that whole numbers stand for the middles of source pixels.
        // At 21.5 with no turn and an offset of 0.3, the place is 0.8: four fifths of the way from
        // column 0 to column 1.
        var start = Vector2.Transform(new Vector2(0.5f, y + 0.5f), toSource) - new Vector2(0.5f);
        // The sum must be a long: at a scale of 4096 the step is 2^28, and eight steps already
        // pass the largest int.
        long u = (long)MathF.Round(start.X * 65536) + ((long)x * (int)MathF.Round(toSource.M11 * 65536));
        long v = (long)MathF.Round(start.Y * 65536) + ((long)x * (int)MathF.Round(toSource.M12 * 65536));
        // The shift rounds down for negative places too: -0.2 is held as -13107, which gives
        // column -1 and 204 of 256 across, not column 0.
        var (column, row, across, down) = (u >> 16, v >> 16, (int)((u >> 8) & 0xFF), (int)((v >> 8) & 0xFF));
        uint At(ReadOnlySpan<uint> pixels, long c, long r) =>
            c < 0 || r < 0 || c >= SourceSize.Width || r >= SourceSize.Height ? 0 : pixels[(int)((r * SourceSize.Width) + c)];

        var (topLeft, topRight) = (At(source, column, row), At(source, column + 1, row));
        var (bottomLeft, bottomRight) = (At(source, column, row + 1), At(source, column + 1, row + 1));
        uint mixed = 0;
        for (int shift = 0; shift < 32; shift += 8)
        {
            uint Channel(uint pixel) => (pixel >> shift) & 0xFF;
            // Adding 128 before the shift rounds to the nearest. The weights sum to 256, so a
            // result is at most 255 and can't spill into the next channel: 100 above and 200 below
            // with down at 64 give 32128 >> 8 = 125.
            uint leftPair = ((Channel(topLeft) * (uint)(256 - down)) + (Channel(bottomLeft) * (uint)down) + 128) >> 8;
            uint rightPair = ((Channel(topRight) * (uint)(256 - down)) + (Channel(bottomRight) * (uint)down) + 128) >> 8;
            mixed |= (((leftPair * (uint)(256 - across)) + (rightPair * (uint)across) + 128) >> 8) << shift;
        }

        return mixed;
    }

    /// <summary>The channel at a pixel's middle, weighed from the four source pixels round where it lands, none beyond the edge.</summary>
    private static int Smoothed(PixelSheet source, Matrix3x2 toSource, int x, int y, int channel)
    {
        // Floor, not a cast, because places left of or above the source are negative and a cast
        // would round them towards zero.
        var at = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), toSource) - new Vector2(0.5f);
        var (left, top) = ((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y));
        var (across, down) = (at.X - left, at.Y - top);
        double Of(int column, int row) =>
            column < 0 || row < 0 || column >= SourceSize.Width || row >= SourceSize.Height
                ? 0
                : source.Bytes[(((row * SourceSize.Width) + column) * 4) + channel];

        double upper = (Of(left, top) * (1 - across)) + (Of(left + 1, top) * across);
        double lower = (Of(left, top + 1) * (1 - across)) + (Of(left + 1, top + 1) * across);
        return (int)Math.Round((upper * (1 - down)) + (lower * down));
    }
}
