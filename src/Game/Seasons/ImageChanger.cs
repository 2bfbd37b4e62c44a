/*
 * Picks the current season's entry from the table and puts its picture on the object's RawImage or
 * Image. This happens once on start and again whenever Set is called, so a season that changes
 * later shows only after another call. Without an entry or a loadable picture, the object stays as
 * it was.
 */
namespace Smudge.Seasons;

/// <summary>Gives its object's image the picture of the season.</summary>
public sealed class ImageChanger : Component
{
    public required EventImageSO eventImageSO { get; init; }
    public bool useNativeSize { get; init; }
    public bool useAspectRatio { get; init; }
    public bool isRawImage { get; init; }

    public void Set()
    {
        var season = EEventExtension.Current;
        if (eventImageSO.GetWithIdFirst(season)?.LoadPicture() is not { } picture)
            return;

        if (isRawImage)
        {
            var raw = Owner.Require<RawImage>();
            raw.Picture = picture;
            // The row's context is an opacity from 0 to 255, so "51" gives 0.2. Missing or
            // unreadable text leaves the colour alone.
            if (byte.TryParse(eventImageSO.eventImageDatas.ElementAtOrDefault((int)season)?.context, out byte alpha))
                raw.Color = Color.White with { A = alpha / 255f };
            return;
        }

        var image = Owner.Require<Image>();
        image.Picture = picture;
        if (useNativeSize)
            image.SetNativeSize();
        if (useAspectRatio)
            Owner.Require<AspectFitter>().AspectRatio = picture.AspectRatio;
    }

    protected override void OnStart() => Set();
}
