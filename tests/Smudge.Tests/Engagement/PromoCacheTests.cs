/*
 * Checks the download cache behind the cross-promotion pictures and videos. At its start Vantro
 * fetches the pictures of its promos into files with GUID names in the data folder, and it records
 * address and file in the preference "persistentData"; a video is fetched on request. Loading a
 * picture uses the cached file if it can be read, otherwise the packaged one. A null AssetPath
 * marks a cached picture, which is how tests tell the two apart. UseOnePromo has to come before
 * the start, when the downloads are chosen.
 */
using PellucorGames.Toolwick;
using PellucorGames.VantroModule;
using Reply = Smudge.Tests.Harness.LoopbackServer.Reply;

namespace Smudge.Tests.Engagement;

public sealed class PromoCacheTests : IDisposable
{
    private const string Site = "https://pellucor.example/promo/";
    private const string Packaged = "Art/Promos/tumble-tower";

    private static readonly byte[] Png = File.ReadAllBytes(Path.Join(GameOptions.ContentFolder, Packaged + ".png"));

    private readonly Device _device = new Device().WithConfig("VantroConfig", "{ 'LogFlags': 'All' }");

    public void Dispose() => _device.Dispose();

    [Fact]
    public void Only_whole_downloads_are_kept_and_the_others_are_tried_again_at_the_next_launch()
    {
        var asked = new System.Collections.Concurrent.ConcurrentQueue<string>();
        bool mended = false;
        using var server = new LoopbackServer(path =>
        {
            asked.Enqueue(path);
            // Once mended is set, every path yields the good picture. Before that, /cut claims the
            // full length but sends 100 bytes, and an unknown path sends a whole picture with
            // status 404, so neither length nor status can be ignored.
            return (mended ? "/good" : path) switch
            {
                "/good" => new Reply(Png),
                "/cut" => new Reply(Png[..100], ClaimedLength: Png.Length),
                "/empty" => new Reply([]),
                "/text" => Reply.Text("no picture"),
                _ => new Reply(Png, Status: 404),
            };
        });
        string[] urls = [.. "good good missing cut empty text".Split(' ').Select(name => $"{server.Url}/{name}")];

        Launch(_device, urls, [true, true, false, false, false, false]);
        // The two files are /good and /text: a whole download is kept even if it is not a picture,
        // which shows only when it is loaded.
        Assert.Equal(2, CachedFiles(_device).Length);
        // Six addresses, five requests: /good is listed twice but fetched once.
        Assert.Equal(5, asked.Count);

        asked.Clear();
        mended = true;
        Launch(_device, urls, [true, true, true, true, true, false]);
        // /good and /text are in the cache and not asked for again; the kept /text still gives the
        // packaged picture, hence the false at the end.
        Assert.Equal(["/cut", "/empty", "/missing"], asked.Order());

        static void Launch(Device device, string[] urls, bool[] cached) => Fresh.Modules(device, app =>
        {
            var promo = UseOnePromo(urls);
            Assert.Equal(InitializationResult.Initialized, app.Start(Vantro.Instance));
            Assert.Equal(
                cached.Select(isCached => isCached ? null : Packaged),
                urls.Select((_, index) => Vantro.LoadImage(promo, Resolution.HighResolution, index)!.AssetPath));
        });
    }

    [Fact]
    public void A_stalled_download_fails_the_start_at_the_shared_time_out_and_the_rest_is_kept()
    {
        using var server = new LoopbackServer(_ => Reply.Stall);
        StallOn(_device, server.Url + "/stall");

        static void StallOn(Device device, string url) => Fresh.Modules(device, app =>
        {
            UseOnePromo(url, Site + "tumble-tower-low.png");
            Vantro.Instance.Begin();
            app.Wait(0.3);
            // With the 0.3 before it this makes 9.3 seconds, still inside the limit; one more
            // second passes it. The limit covers the start as a whole, and the picture that did
            // arrive stays in the record.
            app.Host.Step(9);
            Assert.Null(Vantro.Instance.Result());

            app.Host.Step(1);

            Assert.Equal(InitializationResult.FailedToInitialize, Vantro.Instance.Result());
            Assert.True(app.HasLogged("[VANTRO] Timeout"));
            Assert.Contains("tumble-tower-low.png", Preferences.GetString("persistentData"));
        });
    }

    [Fact]
    public void A_file_that_cannot_be_written_does_not_hold_the_start() => Fresh.Modules(_device, app =>
    {
        UseOnePromo(Site + "tumble-tower-low.png");
        Vantro.Instance.Begin();
        // The folder is replaced by a file after the start has begun, so that storing the download
        // fails. The start must finish all the same, and the record must not name a file that was
        // not written.
        Directory.Move(DataFolder.Root, DataFolder.Root + "-away");
        File.WriteAllText(DataFolder.Root, "a file where the folder was");

        app.Wait(0.5);

        Assert.True(Vantro.Instance.Ready);
        Assert.True(app.HasLogged("Couldn't store"));
        Assert.DoesNotContain("tumble", Preferences.GetString("persistentData"));
    });

    /// <summary>
    /// "kept," splits into "kept" and an empty address, and a list with an empty address stops the
    /// purge altogether.
    /// </summary>
    [Theory]
    [InlineData("kept", true)]
    [InlineData("kept,", false)]
    public void The_earlier_record_is_migrated_and_the_purge_deletes_only_unlisted_cache_files(string listed, bool purges) =>
        Fresh.Modules(_device, app =>
        {
            // It has a GUID name like a cache file but lies outside the data folder; notes.txt is
            // the reverse. The purge spares both files.
            string outside = Path.Join(Path.GetDirectoryName(DataFolder.Root), Guid.NewGuid().ToString());
            string[] files = [NewCacheFile(), NewCacheFile(), DataFolder.PathOf("notes.txt"), outside];
            Array.ForEach(files, file => File.WriteAllBytes(file, Png));
            string[] urls = ["kept", "dropped", "notes", "outside"];
            Preferences.SetString("persistentData", Json.Write(new { m_keys = urls, m_values = files }));
            UseOnePromo(listed.Split(','));

            app.Start(Vantro.Instance);

            Assert.Equal([true, !purges, true, true], files.Select(File.Exists));
            Assert.Equal(1, Preferences.GetInt("vantro_toPersistentData"));
            // A purge drops all but the listed address from the record, even where the file itself
            // is left alone.
            var images = new { m_keys = purges ? urls[..1] : urls, m_values = purges ? files[..1] : files };
            Assert.Equal(
                Json.Write(new { images, videos = new { m_keys = urls[..0], m_values = files[..0] } }),
                Preferences.GetString("persistentData"));

            static string NewCacheFile() => DataFolder.PathOf(Guid.NewGuid().ToString());
        });

    [Theory]
    [InlineData("{ broken")]
    [InlineData("""{"images":null,"videos":{"m_keys":["a"]}}""")]
    public void A_damaged_record_counts_as_empty(string record) => Fresh.Modules(_device, app =>
    {
        Preferences.SetString("persistentData", record);

        Assert.Equal(InitializationResult.Initialized, app.Start(Vantro.Instance));
        // Null means a cached picture: the start went on to download as if nothing had been
        // recorded.
        Assert.Null(Vantro.LoadRandomImage(Vantro.GetPinnedPromo(), Resolution.LowResolution)!.AssetPath);
    });

    [Fact]
    public void A_video_is_downloaded_once_and_is_there_when_its_request_is_done() => Fresh.Modules(_device, app =>
    {
        var promo = Vantro.GetMappedPromo("fishy-business");
        Assert.Null(Vantro.DownloadVideo(promo));
        Assert.Null(Vantro.GetVideoPath(promo));
        app.Start(Vantro.Instance);

        Network.ForcedOffline = true;
        var failed = Vantro.DownloadVideo(promo)!;
        app.WaitUntil(() => failed.IsDone);
        // A failed request is done too, so IsDone does not tell whether the video is there.
        Assert.False(Vantro.IsVideoAvailable(promo));

        Network.ForcedOffline = false;
        var request = Vantro.DownloadVideo(promo)!;
        // While a download is under way a second call returns the same request; once the file is
        // there, the call returns null.
        Assert.Same(request, Vantro.DownloadVideo(promo));
        app.WaitUntil(() => request.IsDone);
        string path = Vantro.GetVideoPath(promo)!;
        Assert.EndsWith(".webp", path);
        Assert.Contains(Path.GetFileName(path), Preferences.GetString("persistentData"));
        Assert.Null(Vantro.DownloadVideo(promo));

        File.Delete(path);
        Assert.Null(Vantro.GetVideoPath(promo));
        Assert.True(app.HasLogged("Video file for Fishy Business doesn't exist"));
    });

    [Fact]
    public void Paths_from_the_table_cannot_lead_out_of_the_cache_or_the_content() => Fresh.Modules(_device, app =>
    {
        app.Start(Vantro.Instance);
        var promo = new CrossPromo
        {
            videoUrl = Site + "fishy-business.webp",
            remoteVideoExtension = "/../preferences.json",
            localVideoPath = "../content/Art/Promos/fishy-business.webp",
            localImagePath = "../content/" + Packaged,
        };

        Vantro.DownloadVideo(promo);
        app.Wait(0.2);

        // The path is a bare GUID right under the data folder, so the extension with its step
        // upwards was left out.
        Assert.True(Guid.TryParse(Path.GetRelativePath(DataFolder.Root, Vantro.GetVideoPath(promo)!), out _));
        Assert.Null(Vantro.GetLocalVideoPath(promo));
        Assert.Null(Vantro.LoadLocalImage(promo));
    });

    // A reason with an index is a format with its value; the others are plain lines.
    [Theory]
    [InlineData(0, "imageUrl is invalid for index 0. Local image will be used instead.", true)]
    [InlineData(7, "imageUrls has less elements than 7. Random index will be used instead.", true)]
    [InlineData(1, "imagePath is invalid. Local image will be used instead.", false)]
    public void A_picture_that_cannot_be_read_gives_the_packaged_one_and_says_why(int index, string reason, bool formatted) =>
        Fresh.Modules(_device, app =>
        {
            // Nothing has been downloaded, as the module is not started. With two addresses, index
            // 7 is out of range and a random one is taken, but neither can be read, so the
            // packaged picture is the result either way.
            var promo = UseOnePromo("", Site + "tumble-tower-high.png");

            Assert.Equal(Packaged, Vantro.LoadImage(promo, Resolution.HighResolution, index)!.AssetPath);
            string logged = Assert.Single(app.Logs, line => line.Contains(reason, StringComparison.Ordinal));
            Assert.Equal("[VANTRO] " + reason + "\n[com.pellucor.smudge]" + (formatted ? " " : ""), logged);
        });

    /// <summary>
    /// The pattern matches names that begin like a GUID, with groups of eight and four characters.
    /// </summary>
    private static string[] CachedFiles(Device device) => Directory.GetFiles(device.DataFolder, "????????-????-*");

    private static CrossPromo UseOnePromo(params string[] imageUrls)
    {
        var promo = new CrossPromo { localImagePath = Packaged, hrImages = [.. imageUrls] };
        Vantro.Config.CrossPromoData = new CrossPromoData { Promos = { ["only"] = promo } };
        return promo;
    }
}
