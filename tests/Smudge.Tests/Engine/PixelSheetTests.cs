using SkiaSharp;

namespace Smudge.Tests.Engine;

public class PixelSheetTests
{
    private static readonly SKSizeI SourceSize = new(23, 17);

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 0.5f, 0.25f)]
    [InlineData(30, 3.3f, -2.7f)]
    [InlineData(-145, 9.9f, 6.1f)]
    public void A_turned_copy_is_the_source_smoothed_where_it_lands_and_transparent_beyond_it(float degrees, float right, float down)
    {
        using var source = new PixelSheet(SourceSize);
        new Random(7).NextBytes(source.Bytes);
        using var copy = new PixelSheet(new SKSizeI(40, 40));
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
                    int expected = region.Contains(x, y) ? Smoothed(source, toSource, x, y, channel) : 0;
                    int actual = pixels[(((y * 40) + x) * 4) + channel];
                    Assert.True(Math.Abs(expected - actual) <= 2, $"At {x},{y} channel {channel}: {actual} for {expected}.");
                }
            }
        }
    }

    [Fact]
    public void A_region_beyond_the_sheet_is_refused_and_an_empty_one_at_its_right_edge_copies_nothing()
    {
        using var source = new PixelSheet(SourceSize);
        using var copy = new PixelSheet(new SKSizeI(40, 40));

        Assert.Throws<ArgumentOutOfRangeException>(() => copy.CopyTurned(source, SKRectI.Create(30, 0, 20, 10), Matrix3x2.Identity));
        copy.CopyTurned(source, SKRectI.Create(40, 0, 0, 40), Matrix3x2.Identity);
        Assert.All(copy.Bytes.ToArray(), value => Assert.Equal(0, value));
    }

    /// <summary>The channel at a pixel's middle, weighed from the four source pixels round where it lands, none beyond the edge.</summary>
    private static int Smoothed(PixelSheet source, Matrix3x2 toSource, int x, int y, int channel)
    {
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
