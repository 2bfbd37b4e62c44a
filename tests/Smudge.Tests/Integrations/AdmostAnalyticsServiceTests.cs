/*
 * Checks that purchase receipts reach the Admost SDK only once it is ready, and that analytics
 * does not depend on it. Each test sends receipts through the service and reads the journalled
 * "admost" calls. The device's configured behaviour decides whether the SDK fails, is slow or
 * answers.
 */
using PellucorGames.TallyraModule.Services.Admost;
using PellucorGames.Toolwick;

namespace Smudge.Tests.Integrations;

public sealed class AdmostAnalyticsServiceTests : IDisposable
{
    private readonly Device _device = new();

    private static AdmostAnalyticsService Admost => AdmostAnalyticsService.Instance;

    public void Dispose() => _device.Dispose();

    [Fact]
    public void Receipts_wait_for_the_start_and_are_masked_and_a_blank_one_is_refused() => Fresh.Modules(app =>
    {
        // Sent before the start, so this one has to be queued. The second has a receipt of spaces
        // only and must never reach the SDK.
        Admost.SendIapEvent(["level_3"], "hints", "the receipt", "USD", 1.99f);
        Admost.SendIapEvent([], "hints", "  ", "USD", 1.99f);
        app.StartAnalytics();

        Assert.Equal(
            """{"receipt":"****","localPrice":1.99,"currencyCode":"USD","tags":["level_3"]}""",
            Assert.Single(app.CallsTo("admost", "TrackIapForAndroid")).Args.ToString());
        Assert.True(app.HasLogged("receipt is invalid"));
    });

    [Theory]
    [InlineData("'mode': 'Fail'")]
    [InlineData("'mode': 'Slow', 'slowDelay': 12")]
    [InlineData("'inEditor': true")]
    public void Without_the_sdk_in_time_no_receipt_is_sent_and_analytics_still_starts(string behaviour) =>
        Fresh.Modules(_device.WithBehaviour($"{{ 'admost': {{ {behaviour} }} }}"), app =>
        {
            Assert.Equal(InitializationResult.Initialized, app.StartAnalytics());
            Admost.SendIapEvent([], "hints", "the receipt", "USD", 1.99f);
            // Outlasts the 12-second delay of the slow case, so a receipt released by a late
            // answer would be caught here.
            app.Wait(15);

            Assert.False(Admost.Ready);
            Assert.Empty(app.CallsTo("admost", "TrackIapForAndroid"));
        });
}
