namespace Smudge.Seasons;

/// <summary>The pictures of one piece of the interface, by season.</summary>
public sealed class EventImageSO
{
    public EventImageData[] eventImageDatas { get; set; } = [];

    public List<EventImageData> GetWithId(EEvent id) => [.. eventImageDatas.Where(row => row.key == id)];

    /// <summary>The season's first row whose context is accepted, else the everyday one.</summary>
    public EventImageData? GetWithId(EEvent id, Func<string?, bool> accepts) =>
        GetWithId(id).Concat(GetWithId(EEvent.None)).FirstOrDefault(row => accepts(row.context));

    public EventImageData? GetWithIdFirst(EEvent id) => GetWithId(id, _ => true);
}

/// <summary>A season's picture, by asset path. <paramref name="context"/> is a tag to look it up by, or an alpha byte.</summary>
public sealed record EventImageData(EEvent key, string sprite, string? context)
{
    public Picture? LoadPicture() => Assets.LoadPicture(sprite);
}
