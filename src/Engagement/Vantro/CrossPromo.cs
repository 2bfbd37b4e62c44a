namespace PellucorGames.VantroModule;

/// <summary>One promoted app. The members bear the names that they have in the remote table.</summary>
public sealed class CrossPromo
{
    public string? title;
    public string? clickUrl;
    public string? impressionUrl;

    /// <summary>The asset path of the packaged fall-back picture.</summary>
    public string? localImagePath;

    public List<string?>? hrImages;
    public List<string?>? mrImages;
    public List<string?>? lrImages;
    public string? videoUrl;

    /// <summary>The ending of the downloaded video's file, with its dot.</summary>
    public string? remoteVideoExtension;

    /// <summary>The packaged fall-back video, relative to the content folder.</summary>
    public string? localVideoPath;

    public long iosAppID;
    public string? iosDeeplinkUrl;

    public IReadOnlyList<string?> ImageUrls(Resolution resolution) => resolution switch
    {
        Resolution.LowResolution => lrImages,
        Resolution.MediumResolution => mrImages,
        _ => hrImages,
    } ?? [];

    public IEnumerable<string?> AllImageUrls() => [.. hrImages ?? [], .. mrImages ?? [], .. lrImages ?? []];
}
