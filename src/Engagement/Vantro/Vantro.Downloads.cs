using PellucorGames.VantroModule.Migrations;

namespace PellucorGames.VantroModule;

// Filling the media cache. Only a download that arrived whole is recorded, so any other is tried again later.
public sealed partial class Vantro
{
    private static readonly Dictionary<string, WebRequest> DownloadsInProgress = [];

    private static ModuleData? _moduleData;

    /// <summary>The running or new download of the promo's video; null when there is nothing to wait for.</summary>
    public static WebRequest? DownloadVideo(CrossPromo? promo)
    {
        if (VideoUrlOf(promo) is not { } url || _moduleData is not { } record || record.videos.ContainsKey(url))
            return null;
        if (DownloadsInProgress.TryGetValue(url, out var running))
            return running;

        return DownloadsInProgress[url] = DownloadFile(url, OnCompleted, promo?.remoteVideoExtension);

        void OnCompleted(string? path, WebRequest request)
        {
            DownloadsInProgress.Remove(url);
            if (path is null)
                return;

            record.videos[url] = path;
            SaveModuleData();
        }
    }

    private static ModuleData LoadModuleData()
    {
        MigrateToPersistentData.Migrate();
        DownloadsInProgress.Clear();
        return _moduleData = ModuleData.Load();
    }

    private static void SaveModuleData() => _moduleData?.Save();

    private static IEnumerator<Wait> DownloadImages(Dictionary<string, string?> images, List<string?> imageUrls, Action callback)
    {
        Purge(images, imageUrls);

        var batch = new Dictionary<string, WebRequest>();
        foreach (string? url in imageUrls)
        {
            if (string.IsNullOrEmpty(url))
                Instance.Logger.Warning("Image url shouldn't be null or empty.");
            else if (images.ContainsKey(url))
                Instance.Logger.Debug($"Already downloaded, skipping... ({url})");
            else if (batch.ContainsKey(url))
                Instance.Logger.Debug($"Already downloading, skipping... ({url})");
            else
                batch[url] = DownloadFile(url, (path, _) => Record(url, path));
        }

        if (batch.Count > 0)
            yield return Wait.Until(() => batch.Values.All(request => request.IsDone));
        callback();

        // Saved one by one, or quitting while another download stalls would leave files that no record knows of.
        void Record(string url, string? path)
        {
            if (path is null)
                return;

            images[url] = path;
            SaveModuleData();
        }
    }

    private static void Purge(Dictionary<string, string?> images, List<string?> imageUrls)
    {
        // An empty address marks a table that is half filled in, and such a table decides nothing.
        if (imageUrls.Any(string.IsNullOrEmpty))
            return;

        foreach (string url in images.Keys.Except(imageUrls).OfType<string>().ToList())
        {
            try
            {
                CacheFiles.Delete(images[url]);
                images.Remove(url);
            }
            catch (IOException exception)
            {
                Instance.Logger.Error($"Couldn't delete {images[url]}: {exception.Message}");
            }
        }
    }

    /// <summary>The callback gets the new file's path, or null when nothing was stored.</summary>
    private static WebRequest DownloadFile(string url, Action<string?, WebRequest> callback, string? extension = null) =>
        Web.Get(url, request => callback(Store(request, extension), request));

    private static string? Store(WebRequest request, string? extension)
    {
        if (request.Data.Length == 0)
        {
            Instance.Logger.Warning($"Couldn't download {request.Url}: {request.Error ?? "The body is empty."}");
            return null;
        }

        try
        {
            string name = CacheFiles.NewName(extension);
            string path = DataFolder.PathOf(name);
            bool replaces = DataFolder.Exists(name);
            DataFolder.Write(name, request.Data);
            Instance.Logger.Debug(replaces ? $"Saved file: {path}" : $"Created file : {path}");
            return path;
        }
        catch (IOException exception)
        {
            Instance.Logger.Error($"Couldn't store {request.Url}: {exception.Message}");
            return null;
        }
    }
}
