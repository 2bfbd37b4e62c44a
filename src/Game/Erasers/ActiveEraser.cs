/*
 * Shows the picture of the eraser in use as the cursor; ErasersManager creates it from the
 * template, calls Show when it applies an eraser, and moves and hides the whole object.
 */
namespace Smudge.Erasers;

/// <summary>The cursor: the picture of the eraser in use, which follows the finger.</summary>
public sealed class ActiveEraser : Component
{
    public static readonly Template Template = new("activeEraser", root =>
    {
        var image = root.AddChild("image").Sized(200, 200).Add<Image>();
        image.Owner.Add(new AspectFitter { Mode = AspectMode.KeepHeight });
        root.Add(new ActiveEraser { image = image });
    });

    public required Image image { get; init; }

    public void Show(EraserData eraser)
    {
        image.Picture = eraser.LoadPicture();
        image.Owner.Require<AspectFitter>().AspectRatio = image.Picture?.AspectRatio ?? 1;
        // Hides only the image, for the bare finger or a missing picture; ErasersManager switches
        // the object itself.
        image.Owner.SetActive(eraser.eraserType != EraserType.None && image.Picture is not null);
    }
}
