/*
 * Checks the gate that compares the game's version, 1.0.0, with a configured or remote minimum.
 * While the gate holds the start back, its popup is visible and Result stays null; passing or
 * skipping it lets initialization finish. A forced update offers no way to skip.
 */
using PellucorGames.GatwoldModule;
using PellucorGames.Toolwick;

namespace Smudge.Tests.Engagement;

public sealed class VersionGateTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each case gets its own device and
    /// Dispose releases it.
    /// </summary>
    private readonly Device _device = new Device().WithRemoteSettings("{ 'minimumVersion': '2.0' }");

    public void Dispose() => _device.Dispose();

    [Theory]
    [InlineData("1.0.0", false)]
    [InlineData("1.0", false)]
    [InlineData("0.99.99", false)]
    [InlineData("", false)]
    [InlineData("2", false)]
    [InlineData("2.0.0.0.0", false)]
    [InlineData("2.-1", false)]
    [InlineData("2.x", false)]
    [InlineData("1.0.0.0", true)]
    [InlineData(" +1. 10 ", true)]
    public void Only_a_higher_minimum_holds_version_1_0_0_back(string minimum, bool held) => Fresh.Modules(app =>
    {
        Gatwold.Config.minimumVersion = minimum;

        Gatwold.Instance.Begin();

        Assert.Equal(held, app.IsVisible("UpdateRequiredPopup"));
        Assert.Equal(held ? null : InitializationResult.Initialized, Gatwold.Instance.Result());
    });

    [Fact]
    public void The_check_waits_for_the_remote_minimum_and_skipping_lets_the_start_go_on() => Fresh.Modules(_device, app =>
    {
        Gatwold.Instance.Initialize();
        app.StartAnalytics();
        Assert.Null(Gatwold.Instance.Result());
        Assert.False(app.IsVisible("updateButton"));

        app.Choose("updateSoftButton");
        app.Frames();
        Assert.Equal([Gatwold.Config.playStoreLink], app.SiteCalls("Open"));
        app.Choose("linkSheet/closeButton");
        app.Choose("skipVersionButton");

        // The start goes on at the moment of skipping, while the popup is still on its way out.
        Assert.True(Gatwold.Instance.Ready);
        Assert.True(app.IsVisible("UpdateRequiredPopup"));
        app.Wait(0.2);
        Assert.False(app.IsVisible("UpdateRequiredPopup"));
    });

    [Fact]
    public void A_forced_update_offers_only_the_store_and_never_reports() => Fresh.Modules(app =>
    {
        (Gatwold.Config.minimumVersion, Gatwold.Config.forceUpdate) = ("2.0", true);
        Gatwold.Instance.Begin();

        app.Choose("updateButton");
        // A long wait, so that a late report or a popup closing by itself would show up below.
        app.Wait(15);

        Assert.Equal([Gatwold.Config.playStoreLink], app.SiteCalls("Open"));
        Assert.True(app.IsVisible("updateButton"));
        Assert.False(app.IsVisible("skipVersionButton") || app.IsVisible("updateSoftButton"));
        Assert.Null(Gatwold.Instance.Result());
    });

    [Fact]
    public void Validation_names_a_missing_link_and_a_wrong_template() => Fresh.Engine(_ =>
    {
        Assert.Empty(Gatwold.Config.Validate());

        Gatwold.Config.playStoreLink = "";
        Assert.Equal(["playStoreLink is empty."], Gatwold.Config.Validate());

        // The link is still empty here, yet one message is expected: a wrong template is reported
        // alone.
        Gatwold.Config.gatwoldPopupPrefab = "SimpleRatingPrompt";
        Assert.Equal(["\"SimpleRatingPrompt\" has no UpdateRequiredPopup."], Gatwold.Config.Validate());
    });
}
