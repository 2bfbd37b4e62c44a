/*
 * Turns a promo into something to show: a decoded picture, or the path of a video file. Picture
 * lookups go from the promo's address, through the record's map of addresses to paths, to a file
 * on disk, and a failure on the way is logged and ends in the packaged picture. Cached video
 * lookups take the same route but give null, so the caller must ask for the packaged video itself.
 */
namespace PellucorGames.VantroModule;

// Reading the media cache. Until its record is loaded it holds nothing, and without a promo every answer is none.
public sealed partial class Vantro
{
    /// <summary>A newly decoded picture, which is the caller's to dispose, or else the shared packaged one.</summary>
    public static Picture? LoadImage(CrossPromo? promo, Resolution resolution, int index)
    {
        if (promo is null)
            return null;

        var urls = promo.ImageUrls(resolution);
        if (urls.Count == 0)
            return FallBack(promo, "imageUrls is empty!");
        // An empty list was turned away above, so there is an index to draw. With three addresses,
        // -1 or 3 becomes a random index from 0 to 2.
        if (index < 0 || index >= urls.Count)
        {
            Instance.Logger.Warning("imageUrls has less elements than {0}. Random index will be used instead.", index);
            index = Chance.Index(urls.Count);
        }

        if (urls[index] is not { Length: > 0 } url)
            return FallBack(promo, "imageUrl is invalid for index {0}.", index);

        // A record that is not loaded, an unknown address and a blank path all end in the same
        // fallback.
        string? path = _moduleData?.images.GetValueOrDefault(url);
        if (string.IsNullOrWhiteSpace(path))
            return FallBack(promo, "imagePath is invalid.");
        // The record can name a file that is no longer on disk.
        if (!CacheFiles.Exists(path))
            return FallBack(promo, $"File on \"{path}\" doesn't exist.");
        return CacheFiles.Decode(path) ?? FallBack(promo, "File is invalid.");
    }

    /// <inheritdoc cref="LoadImage"/>
    public static Picture? LoadRandomImage(CrossPromo? promo, Resolution resolution) => promo?.ImageUrls(resolution).Count switch
    {
        null => null,
        0 => FallBack(promo, $"imageUrls is empty for {resolution}."),
        int count => LoadImage(promo, resolution, Chance.Index(count)),
    };

    /// <summary>The packaged picture, which is shared.</summary>
    public static Picture? LoadLocalImage(CrossPromo? promo)
    {
        // The path comes from the promo table, which can be set remotely, so it is checked before
        // the assets see it.
        if (promo?.localImagePath is { } path && SafePath.IsPlain(path))
            return Assets.LoadPicture(path);

        Instance.Logger.Error("localImagePath is invalid");
        return null;
    }

    /// <summary>
    /// Logs nothing and does not look at the disk, so GetVideoPath can still give null after a true
    /// here.
    /// </summary>
    public static bool IsVideoAvailable(CrossPromo? promo) =>
        !string.IsNullOrWhiteSpace(promo?.videoUrl) && _moduleData is { } record && record.videos.ContainsKey(promo.videoUrl);

    public static string? GetVideoPath(CrossPromo? promo)
    {
        if (promo is null || VideoUrlOf(promo) is not { } url)
            return null;
        if (_moduleData is null || !_moduleData.videos.TryGetValue(url, out string? path))
            return Refuse<string>($"Video path for {promo.title} is invalid.");
        if (string.IsNullOrWhiteSpace(path))
            return Refuse<string>($"Video path for {promo.title} is invalid");
        return CacheFiles.Exists(path) ? path : Refuse<string>($"Video file for {promo.title} doesn't exist");
    }

    public static string? GetLocalVideoPath(CrossPromo? promo) =>
        Assets.PathOf(promo?.localVideoPath) ?? Refuse<string>($"No local video promotion available for {promo?.title}");

    /// <summary>
    /// The error is already logged when this gives null, so GetVideoPath returns without a second
    /// one.
    /// </summary>
    private static string? VideoUrlOf(CrossPromo? promo) => string.IsNullOrWhiteSpace(promo?.videoUrl)
        ? Refuse<string>($"No video promotion available for {promo?.title}")
        : promo.videoUrl;

    /// <param name="reason">A format when values are given, else plain text.</param>
    private static Picture? FallBack(CrossPromo? promo, string reason, params ReadOnlySpan<object?> values)
    {
        // The ending is joined on before formatting, so placeholders in the reason are still
        // filled from the values.
        Instance.Logger.Warning(reason + " Local image will be used instead.", values);
        return LoadLocalImage(promo);
    }
}
