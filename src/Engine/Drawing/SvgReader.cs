using SkiaSharp;
using Svg.Skia;

namespace PellucorGames.Engine;

/// <summary>Reads SVG markup, and gives every fault of it one kind of exception.</summary>
internal static class SvgReader
{
    /// <summary>The drawing, which lasts as long as <paramref name="svg"/>.</summary>
    /// <exception cref="InvalidDataException">The markup is not a picture.</exception>
    public static SKPicture Read(this SKSvg svg, string markup)
    {
        try
        {
            return svg.FromSvg(markup) ?? throw new InvalidDataException("It is empty.");
        }
        catch (Exception exception)
        {
            // The library has no exception of its own for an empty file or for XML of another kind.
            throw new InvalidDataException($"The picture is not a readable SVG: {exception.Message}", exception);
        }
    }
}
