/*
 * Checks where the privacy policy and the terms come from and how they are shown. The
 * configuration carries built-in texts, and starting the module tries to replace them with fetched
 * ones. A text that cannot be fetched in time leaves its built-in one in place, independently of
 * the other. The pop-up test skips the start and so shows the built-in texts.
 */
using PellucorGames.PrivacyPolicyPopup;
using PellucorGames.Toolwick;
using PellucorGames.Toolwick.Managers;
using static Smudge.Tests.Harness.LoopbackServer;

namespace Smudge.Tests.Consent;

public sealed class PrivacyPolicyTests : IDisposable
{
    private readonly Device _device = new Device()
        .WithConfig("PrivacyPolicyConfig", "{ 'privacyPolicyText': 'old policy', 'termsAndConditions': 'old terms' }")
        .WithContent("Sandbox/Web/privacy-policy.md", "new policy")
        .WithContent("Sandbox/Web/terms-conditions.md", "new terms");

    private static (string, string) Texts => (PrivacyPolicy.PrivacyPolicyText, PrivacyPolicy.TermsAndConditionsText);

    public void Dispose() => _device.Dispose();

    /// <summary>
    /// The rows are a blank address, a page that cannot be fetched and an encoded slash that would
    /// lead out of the web folder. The second WithConfig adds the address and keeps the built-in
    /// texts set on the field.
    /// </summary>
    [Theory]
    [InlineData("  ", "Privacy Policy URL is invalid")]
    [InlineData("https://pellucor.example/gone", "Privacy Policy couldn't be fetched")]
    [InlineData("https://pellucor.example/..%2Fbehaviour.json", "Privacy Policy couldn't be fetched")]
    public void A_text_that_cannot_be_had_stays_built_in_and_the_other_is_replaced(string url, string error) =>
        Fresh.Engine(_device.WithConfig("PrivacyPolicyConfig", $"{{ 'privacyPolicyUrl': '{url}' }}"), app =>
        {
            PrivacyPolicy.Instance.Initialize();
            app.WaitUntil(() => PrivacyPolicy.Instance.Ready);

            Assert.Equal(("old policy", "new terms"), Texts);
            Assert.Contains(error, Assert.Single(app.Errors));
        });

    [Fact]
    public void A_text_that_comes_too_late_is_dropped_and_one_that_came_in_time_stays()
    {
        using var server = new LoopbackServer(_ => Reply.Text("policy from a server"));
        // The time limit is long enough for a loaded machine's first real request, which frames wait for at their real pace.
        _device.WithConfig("PrivacyPolicyConfig", $"{{ 'privacyPolicyUrl': '{server.Url}/policy', 'requestTimeout': 10 }}")
            .WithBehaviour("{ 'web': { 'mode': 'Slow', 'slowDelay': 10.5 } }");

        Fresh.Engine(_device, app =>
        {
            List<InitializationResult> results = [];
            PrivacyPolicy.Instance.WhenReady(results.Add);
            PrivacyPolicy.Instance.Initialize();
            // The policy comes from the real server, the terms from the simulated web after 10.5
            // seconds, past the limit of 10. Waiting 12 gives the late terms time to arrive, so
            // the old text shows that they were dropped.
            app.Wait(12);

            Assert.Equal([InitializationResult.FailedToInitialize], results);
            Assert.Equal(("policy from a server", "old terms"), Texts);
        });
    }

    [Fact]
    public void After_an_offline_start_the_texts_are_fetched_when_the_network_returns() => Fresh.Engine(_device, app =>
    {
        Network.ForcedOffline = true;
        InternetConnectionManager.Inject();
        PrivacyPolicy.Instance.Initialize();
        app.Wait(5);
        // Five seconds offline change nothing; the start completes later, when the connection
        // returns, with no second call to Initialize.
        Assert.Equal(("old policy", "old terms"), Texts);

        Network.ForcedOffline = false;
        app.WaitUntil(() => PrivacyPolicy.Instance.Ready);
        Assert.Equal(("new policy", "new terms"), Texts);
    });

    /// <summary>
    /// At 600 by 600 the square screen still takes the portrait template; one pixel more in width
    /// selects the wide one.
    /// </summary>
    [Theory]
    [InlineData(600, "PrivacyPortrait")]
    [InlineData(601, "PrivacyWideScreen")]
    public void The_pop_ups_fit_the_screen_stack_and_close_one_by_one(int width, string template)
    {
        _device.Size = new(width, 600);
        Fresh.Engine(_device, app =>
        {
            PrivacyPolicy.ShowPrivacyPopup();
            PrivacyPolicy.ShowTermsAndConditions();

            // The terms were opened last and lie on top, so the titles are expected in the reverse
            // order of opening.
            foreach (var (title, text) in new[] { ("Terms & Conditions", "old terms"), ("Privacy Policy", "old policy") })
            {
                app.Wait(1);
                Assert.Equal(title, app.TextOf($"{template}/title"));
                Assert.Equal(text, app.TextOf("markdownRenderer").Trim());
                app.Tap("closeButton");
            }

            app.Wait(1);
            Assert.False(app.IsVisible(template));
        });
    }
}
