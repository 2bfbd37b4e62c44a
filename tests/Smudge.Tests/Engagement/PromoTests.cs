/*
 * Exercises the cross-promotion module from the choice of a promo to the showing, clicking and
 * unloading of its card. The tests run inside Fresh.Modules, which hands them an app to drive. The
 * promo table and the configuration hang off static members of Vantro, so a test edits them in
 * place, and the table can be edited only once the module has started. Card tests build their card
 * with ShowCard, then look up scene objects by name or read the calls that the app recorded.
 */
using PellucorGames.VantroModule;
using PellucorGames.VantroModule.Views;

namespace Smudge.Tests.Engagement;

public sealed class PromoTests
{
    [Fact]
    public void An_unknown_choice_falls_back_to_a_random_promo_and_an_empty_table_to_none() => Fresh.Modules(app =>
    {
        app.Start(Vantro.Instance);
        Assert.Equal(["Tumble Tower"], Draw(() => Vantro.GetMappedPromo("tumble-tower")));
        Assert.Equal(["Fishy Business"], Draw(Vantro.GetPinnedPromo));

        // The pinned id now matches no entry, so the choice widens to the whole table, which holds
        // two promos.
        Vantro.CrossPromoData!.PinnedPromoId = "gone";
        Assert.Equal(["Fishy Business", "Tumble Tower"], Draw(Vantro.GetPinnedPromo));
        Assert.Equal(["Fishy Business", "Tumble Tower"], Draw(() => Vantro.GetMappedPromo("gone")));

        Vantro.CrossPromoData.Promos.Clear();
        Assert.False(Vantro.CanShowCrossPromo);
        // Each ?? moves on only after a null, so one null at the end shows that all three
        // selectors came back empty.
        Assert.Null(Vantro.GetPinnedPromo() ?? Vantro.GetMappedPromo("") ?? Vantro.GetRandomPromo());
        Assert.True(app.HasLogged("PromoData is empty!"));

        // One title from 20 draws means a steady choice and two mean a random one. If both promos
        // are equally likely, a random choice shows just one of them about once in 500,000 runs.
        static IEnumerable<string?> Draw(Func<CrossPromo?> select) =>
            Enumerable.Range(0, 20).Select(_ => select()?.title).Distinct().Order();
    });

    [Fact]
    public void A_remote_table_replaces_the_shipped_one_and_the_debug_page_logs_it()
    {
        using var device = new Device().WithRemoteSettings("""
            { 'crossPromoLogFlags': 15, 'crossPromoData': { 'Promos': { 'new': { 'title': 'New', 'hrImages': null } } } }
            """);
        Fresh.Modules(device, app =>
        {
            var page = app.OpenDebugPage("Vantro");
            app.StartAnalytics();
            page.Press("Initialize");
            page.Press("Log JSON");

            Assert.True(Vantro.CanShowCrossPromo);
            // The remote table has a single entry, so even a random choice must return it.
            Assert.Equal("New", Vantro.GetPinnedPromo()?.title);
            Assert.True(app.HasLogged("""{"m_keys":["new"],"m_values":[{"title":"New","""));
        });
    }

    [Fact]
    public void A_click_follows_only_web_addresses_and_opens_the_link_even_when_the_impression_fails() => Fresh.Modules(app =>
    {
        // The two clicks mirror each other: here the impression is a web address and the link a
        // file, below it is the reverse. The single opened link therefore shows both the refusal
        // and that a bad impression does not hold the link back.
        Vantro.Click(new CrossPromo { impressionUrl = "https://pellucor.example/missing", clickUrl = "file:///etc/passwd" });
        app.Wait(0.2);
        Vantro.Click(new CrossPromo { impressionUrl = "file:///etc/passwd", clickUrl = "https://store.example/game" });
        app.Wait(0.2);

        Assert.Equal([new Uri("https://store.example/game")], app.Host.OpenedLinks);
    });

    [Fact]
    public void A_card_appears_when_the_module_is_ready_and_a_double_press_is_one_click() => Fresh.Modules(app =>
    {
        // The card exists before the module starts, so its content must stay hidden until there is
        // a promo to show.
        ShowCard(card => card.PromoMap = "tumble-tower");
        Assert.False(app.IsVisible("content"));

        app.Start(Vantro.Instance);
        Assert.Equal("Tumble Tower", app.TextOf("titleText"));
        app.Tap("button");
        // This click names the other promo, Fishy Business, and follows the tap without a wait.
        // The calls below belong to Tumble Tower only, so a second click is dropped even when its
        // promo differs.
        Vantro.Click(Vantro.GetPinnedPromo());
        app.Wait(0.2);

        Assert.Single(app.SiteCalls("Get"), url => url!.Contains("/impression/"));
        Assert.Equal(["https://pellucor.example/store/tumble-tower"], app.SiteCalls("Open"));
    });

    [Fact]
    public void Unloading_frees_a_downloaded_picture_and_leaves_a_packaged_one_alone() => Fresh.Modules(app =>
    {
        app.Start(Vantro.Instance);
        var card = ShowCard(card => card.ShowPinnedPromo = true, loadManually: true);
        Assert.False(app.IsVisible("content"));

        card.Load();
        var downloaded = app.Find("image").Require<Image>().Picture!;
        // Without hrImages the next Load falls back on the packaged picture. The downloaded one is
        // kept in a variable, because the same Image then shows its successor.
        Vantro.GetPinnedPromo()!.hrImages = null;
        card.Load();
        var packaged = app.Find("image").Require<Image>().Picture!;
        card.Owner.Destroy();

        Assert.True(downloaded.IsDisposed);
        Assert.Equal(("Art/Promos/fishy-business", false), (packaged.AssetPath, packaged.IsDisposed));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_card_plays_the_packaged_video_or_else_downloads_one(bool useLocal) => Fresh.Modules(app =>
    {
        app.Start(Vantro.Instance);
        // Set before the card is built, because the card picks its video source while it loads.
        Vantro.Config.UseLocalVideoWhileDownloading = useLocal;

        ShowCard(card => (card.ShowPinnedPromo, card.PlayVideo) = (true, true));
        Assert.False(app.IsVisible("content"));
        app.WaitFor("button");
        app.Wait(0.2);
        using var before = app.Screenshot();
        app.Wait(0.4);
        using var after = app.Screenshot();

        // Two frames taken 0.4 seconds apart must differ, which shows that the video is moving and
        // not merely visible.
        Assert.False(before.Bytes.SequenceEqual(after.Bytes));
        Assert.StartsWith(useLocal ? GameOptions.ContentFolder : DataFolder.Root, app.Find("video").Require<VideoPlayer>().Url);
    });

    [Fact]
    public void A_card_that_is_hidden_while_its_video_is_prepared_does_not_start_it() => Fresh.Modules(app =>
    {
        app.Start(Vantro.Instance);
        var card = ShowCard(card => (card.ShowPinnedPromo, card.PlayVideo) = (true, true));
        var player = card.Owner.GetInChildren<VideoPlayer>()!;

        card.Owner.SetActive(false);
        app.Wait(0.5);
        // Preparation runs to its end while the card is hidden; only the start of playback is held
        // back until the card is active again.
        Assert.Equal((true, false), (player.IsPrepared, player.IsPlaying));

        card.Owner.SetActive(true);
        app.WaitFor("button", atMostSeconds: 1);
        Assert.True(player.IsPlaying);
    });

    /// <summary>
    /// The configure callback works on the card under the template's root, so choices such as
    /// PromoMap are in place when the instance comes to life. The returned card is the instance's.
    /// </summary>
    private static CrossPromoCard ShowCard(Action<CrossPromoCard> configure, bool loadManually = false) =>
        new Template("card", root => configure(PromoViews.BuildCard(root, loadManually))).Instantiate().Require<CrossPromoCard>();
}
