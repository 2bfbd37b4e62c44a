/*
 * Checks how event names are built, turned into each back end's token, and validated. The lookups
 * go through TallyraUtility, which reads Tallyra.Config at the time of the call, so tests either
 * give the device a config before launch or change the config in place. Validation needs no
 * launch: it gets a table of one row and a report to fill.
 */
using PellucorGames.TallyraModule;
using PellucorGames.TallyraModule.Generated;
using PellucorGames.TallyraModule.Models;
using PellucorGames.TallyraModule.Services.Adjust;
using PellucorGames.TallyraModule.Services.Firebase;
using static PellucorGames.TallyraModule.TallyraUtility;

namespace Smudge.Tests.Analytics;

public sealed class EventsTableTests : IDisposable
{
    private readonly Device _device = new();

    public void Dispose() => _device.Dispose();

    /// <summary>
    /// Compares order as well as content, so a row added or moved in the shipped table calls for
    /// the same change in EventNames.
    /// </summary>
    [Fact]
    public void The_generated_names_mirror_the_shipped_table() => Fresh.Engine(_ =>
        Assert.Equal(Tallyra.Config.events.Keys, typeof(EventNames).GetFields().Select(name => $"{name.GetRawConstantValue()}")));

    /// <summary>
    /// The service type picks the token: Firebase gets token, Adjust its own. The row "old" shows
    /// that the adjustToken spelling is read as well as _adjustToken. The iOS override has no
    /// effect in this run, so "a" wins over "i".
    /// </summary>
    [Fact]
    public void Each_back_end_gets_its_own_token_and_an_unknown_name_passes_with_a_warning()
    {
        _device.WithConfig("TallyraConfig", """
            { 'LogFlags': 'All', 'events': {
                'new': { 'token': 't', '_adjustToken': 'a', '_overrideAdjustTokenForIOS': true, '_adjustTokenIOS': 'i' },
                'old': { 'token': 't', 'adjustToken': 'former', 'conversionValue': 3 } } }
            """);
        Fresh.Engine(_device, app =>
        {
            Assert.Equal("t", GetToken<IFirebaseAnalyticsService>("new"));
            Assert.Equal("a", GetToken<IAdjustAnalyticsService>("new"));
            Assert.Equal("former", GetToken<IAdjustAnalyticsService>("old"));
            Assert.Null(GetToken<IAdjustAnalyticsService>(""));
            Assert.Equal("NEW", GetToken<IAdjustAnalyticsService>("NEW"));
            // Lookup is case-sensitive, so NEW misses the row "new" and comes back unchanged.
            // Assert.Single also proves that the empty name returned null without a log line.
            Assert.Contains("Event NEW not found in Tallyra.Config.events. Returning NEW.", Assert.Single(app.Logs));
            // The tuple is evaluated from left to right, so value is set before it is read. The
            // call returns false and still hands out the 3.
            Assert.Equal((false, 3), (TryGetConversionValue("old", out int value), value));
        });
    }

    /// <summary>
    /// The tag and formatter are changed after names have been built, so a cached name or format
    /// would fail the second half. With "000", level 5 becomes 005.
    /// </summary>
    [Fact]
    public void Names_follow_the_current_tags_and_formatters_and_survive_a_bad_one() => Fresh.Engine(_ =>
    {
        Assert.Equal("iap_hints", GetIapEventName("com.pellucor.hints"));
        Assert.Equal("iap_hints_declined", GetIapEventName("hints", "declined"));
        Assert.Equal("level5_start", GetLevelEventName(5, "start"));
        Assert.Equal("cumulativeRevenueGreaterThan50", GetCumulativeRevenueEventName(50));
        Assert.Equal("cumulativeRevenueCountGreaterThan50", GetCumulativeRevenueCountEventName(50));

        (Tallyra.Config.DefaultLevelEventTag, Tallyra.Config.DefaultLevelEventFormatter) = ("stage", "000");
        // Q is no numeric format and the next one asks for 999999999 digits; in both cases the
        // name falls back to the plain number.
        Tallyra.Config.DefaultECPMEventFormatter = "Q";
        Tallyra.Config.DefaultCumulativeRevenueEventFormatter = "D999999999";

        Assert.Equal("stage005_start", GetLevelEventName(5UL, "start"));
        Assert.Equal("ecpmGreaterThan100", GetECPMEventName(100));
        Assert.Equal("cumulativeRevenueGreaterThan50", GetCumulativeRevenueEventName(50));
    });

    /// <summary>
    /// Warnings also make the table invalid, and the report keeps the worst severity: a bad Adjust
    /// token next to an empty token gives Error with both lines. A null token stands for a null
    /// row, and a null ios for a row without the iOS override.
    /// </summary>
    [Theory]
    [InlineData("k", "t", "a", "i", Severity.None, "")]
    [InlineData("", "t", "a", null, Severity.Error, "\n[ERROR] There is an item with an empty key")]
    [InlineData("k ", "t", "a", null, Severity.Error, "\n[ERROR] The item 'k ' ends or starts with a space.")]
    [InlineData("k", null, "", null, Severity.Error, "\n[ERROR] The item 'k' has null value.")]
    [InlineData("k", " t", "a", null, Severity.Error, "\n[ERROR] The token of item 'k' ends or starts with a space character.")]
    [InlineData("k", "t", "", null, Severity.Warning, "\n[WARNING] The adjust token of item 'k' is empty.")]
    [InlineData("k", "", "", null, Severity.Warning, "\n[WARNING] The adjust token and token of item 'k' is empty.")]
    [InlineData("k", "", "a ", null, Severity.Error,
        "\n[ERROR] The adjust token of item 'k' ends or starts with a space character."
        + "\n[WARNING] The token of item 'k' is empty.")]
    [InlineData("k", "t", "a", "", Severity.Warning,
        "\n[WARNING] Override token for IOS is selected yet Adjust IOS Token of item 'k' is empty.")]
    public void Validation_names_each_problem(string key, string? token, string adjust, string? ios, Severity worst, string text)
    {
        var row = token is null ? null : new AnalyticsEvent(token, adjust, false, 0, ios is not null, ios ?? "");
        var report = new ValidationReport();

        bool valid = TallyraConfig.ValidateEvents(new Dictionary<string, AnalyticsEvent?> { [key] = row }, report);

        // The expected texts use single quotes for readability, and Replace turns them into the
        // double quotes of the report.
        Assert.Equal((worst == Severity.None, worst, text.Replace('\'', '"')), (valid, report.Severity, report.ToString()));
    }
}
