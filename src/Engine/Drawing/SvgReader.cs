using SkiaSharp;
using Svg;
using Svg.Model.Services;
using Svg.Skia;

namespace PellucorGames.Engine;

/// <summary>Reads SVG markup into a drawing, and gives every fault of it one kind of exception.</summary>
internal static class SvgReader
{
    /// <summary>The drawing in <paramref name="markup"/>, for the caller to dispose.</summary>
    /// <exception cref="InvalidDataException">The markup is not a picture.</exception>
    public static SKPicture Read(string markup) => Read(() => SvgService.FromSvg(markup));

    /// <summary>The drawing in the markup that <paramref name="stream"/> holds, for the caller to dispose.</summary>
    /// <exception cref="InvalidDataException">The markup is not a picture.</exception>
    public static SKPicture Read(Stream stream) => Read(() => SvgService.Open(stream));

    private static SKPicture Read(Func<SvgDocument?> open)
    {
        try
        {
            // Only the drawing is wanted: a viewer's model of the document, with its scene graph and animations, which
            // would be built and thrown away, is left unmade.
            var document = open() ?? throw new InvalidDataException("It is empty.");
            var model = new SkiaModel(new SKSvgSettings());
            return SKSvg.ToPicture(document, model, new SkiaSvgAssetLoader(model)) ?? throw new InvalidDataException("It is empty.");
        }
        catch (Exception exception)
        {
            // The library has no exception of its own for an empty file or for XML of another kind.
            throw new InvalidDataException($"The picture is not a readable SVG: {exception.Message}", exception);
        }
    }
}
