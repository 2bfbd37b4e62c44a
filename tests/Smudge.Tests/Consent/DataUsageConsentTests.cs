/*
 * Checks the start of the consent module: what it reports, when it reports it, and how the prompt
 * gathers the answer. A test shapes the simulated device first, launches on it through Fresh,
 * calls Start and lets time pass with the app's waits before it asserts. The static import lets
 * assertions read the manager's state, such as UserConsent, without a prefix. What one launch
 * stores on the device is there for the next, which the button test uses by launching twice.
 */
using PellucorGames.DataUsageConsent;
using PellucorGames.Toolwick;
using static PellucorGames.DataUsageConsent.DataUsageConsentManager;

namespace Smudge.Tests.Consent;

public sealed class DataUsageConsentTests : IDisposable
{
    private readonly Device _device = new();

    public void Dispose() => _device.Dispose();

    /// <summary>
    /// The web text goes inside the braces of the 'web' behaviour, so the first row gives { 'web':
    /// { 'area': 'InsideEea' } }. The delays 6.9 and 7.1 enclose the request's time limit. A null
    /// reason means that no error may be logged.
    /// </summary>
    [Theory]
    [InlineData("'area': 'InsideEea'", true, null)]
    [InlineData("'area': 'OutsideEea'", false, null)]
    [InlineData("'area': 'Malformed'", false, "'<' is an invalid start")]
    [InlineData("'area': 'InsideEea', 'mode': 'Fail'", false, "Request error - ")]
    [InlineData("'area': 'InsideEea', 'mode': 'Slow', 'slowDelay': 6.9", true, null)]
    [InlineData("'area': 'InsideEea', 'mode': 'Slow', 'slowDelay': 7.1", false, "request time out")]
    public void With_a_stored_answer_the_result_comes_at_once_and_the_area_later(string web, bool inEea, string? reason) =>
        Fresh.Engine(_device.WithConsent().WithBehaviour($"{{ 'web': {{ {web} }} }}"), app =>
        {
            Assert.Equal([InitializationResult.Initialized], Start());
            // The area check has not answered yet, so the flag is false even in rows that end
            // inside the area.
            Assert.False(IsGDPRRequired);

            // Ten seconds outlast the slowest row, whose answer would take 7.1, so success or
            // failure is settled by then.
            app.Wait(10);
            Assert.Equal((inEea, reason is not null), (IsGDPRRequired, GDPRFailure));
            if (reason is null)
                Assert.Empty(app.Errors);
            else
                Assert.Contains("GDPR fetching failed. Reason: " + reason, Assert.Single(app.Errors));
        });

    [Fact]
    public void The_area_check_works_against_a_real_server()
    {
        // Only the configured path is answered; a request to another gets NotFound. The flag
        // follows an unrelated array, so the reader has to find it by name.
        using var server = new LoopbackServer(path => path == "/getconfig/pubvendors"
            ? LoopbackServer.Reply.Text("""{ "other": [1], "is_request_in_eea_or_unknown": true }""")
            : LoopbackServer.Reply.NotFound);
        _device.WithConsent().WithConfig("DataUsageConsentConfig", $"{{ 'AreaCheckURL': '{server.Url}/getconfig/pubvendors' }}");

        Fresh.Engine(_device, app =>
        {
            Start();
            // Waiting for either flag ends the wait on a failed check too; the assertion below
            // then tells the two outcomes apart.
            app.WaitUntil(() => IsGDPRRequired || GDPRFailure);
            Assert.True(IsGDPRRequired);
        });
    }

    [Fact]
    public void The_button_stores_yes_at_once_and_the_result_follows_when_the_prompt_has_closed()
    {
        Fresh.Engine(_device, app =>
        {
            // The list is live: the callback adds to it after Start has returned, which is why the
            // same list is first empty and later holds the result.
            var results = Start();
            app.WaitFor("okButton");
            app.Tap("okButton");
            Assert.Equal(UserResponse.Yes, UserConsent);
            Assert.Empty(results);

            app.Wait(1);
            Assert.Equal([InitializationResult.Initialized], results);
            Assert.False(app.IsVisible("ConsentPrompt"));
        });

        // The second launch runs on the device that keeps the answer. Offline, the failure is
        // already in the list when Start returns, and no prompt has appeared a second later.
        _device.Offline = true;
        Fresh.Engine(_device, app =>
        {
            Assert.Equal([InitializationResult.FailedToInitialize], Start());
            app.Wait(1);
            Assert.False(app.IsVisible("ConsentPrompt"));
        });
    }

    [Theory]
    [InlineData("en-GB", "Thanks for downloading Smudge!")]
    [InlineData("tr-TR", "Smudge oyununu indirdiğin için teşekkürler!")]
    [InlineData("ar-EG", "شكرًا لتنزيلك Smudge!")]
    [InlineData("he-IL", "תודה שהורדתם את Smudge!")]
    [InlineData("fr-FR", "Thanks for downloading Smudge!")]
    public void The_prompt_speaks_the_language_of_the_device_and_its_links_open(string locale, string thanks)
    {
        _device.Locale = locale;
        _device.WithConfig("DataUsageConsentConfig", """
            { 'AgeRestriction': 13,
              'PrivacyPolicyURL': 'https://a.test/privacy', 'TermsAndConditionsURL': 'https://a.test/terms' }
            """);
        Fresh.Engine(_device, app =>
        {
            Start();
            app.WaitFor("okButton");
            app.Wait(1);
            Assert.Equal(thanks, app.TextOf("thanksForDownloadingText"));
            // (?s) lets the dot cross line breaks; the 13 is the AgeRestriction set above, put
            // into the text.
            Assert.Matches("(?s)Pellucor Games.*13", app.TextOf("consentText"));

            var paragraph = app.Find("consentText").Require<Label>();
            // This tap must open nothing: the list below holds just the two links tapped after it,
            // and consent stays Unknown.
            app.Tap(paragraph.Owner.CanvasRect.Center() - new Vector2(0, 150));
            app.Tap(paragraph.PointOnLink("privacy")!.Value);
            app.Tap(paragraph.PointOnLink("terms")!.Value);

            Assert.Equal(["/privacy", "/terms"], app.Host.OpenedLinks.Select(link => link.AbsolutePath));
            Assert.Equal(UserResponse.Unknown, UserConsent);
        });
    }

    [Fact]
    public void The_shipped_links_show_their_page_in_a_sheet_over_the_prompt() => Fresh.Engine(_device, app =>
    {
        Start();
        app.WaitFor("okButton");

        app.Tap(app.Find("consentText").Require<Label>().PointOnLink("privacy")!.Value);
        Assert.StartsWith("What Smudge keeps", app.TextOf("linkSheet/page"));

        app.Tap("linkSheet/closeButton");
        app.Tap("okButton");
    });

    [Fact]
    public void A_no_stored_from_the_debug_page_counts_as_an_answer() =>
        Fresh.Modules(_device.WithConfig(nameof(DataUsageConsentConfig), "{ 'LogFlags': 'All' }"), app =>
        {
            var page = app.OpenDebugPage(nameof(DataUsageConsentManager));
            page.Press("SetUserConsentToNo");

            Assert.Equal([InitializationResult.Initialized], Start());
            Assert.Equal("No", page["UserConsent"]);
            Assert.Contains("[DATAUSAGECONSENTMANAGER] Set user consent: No\n[com.pellucor.smudge] ", app.Logs);
        });

    [Fact]
    public void A_missing_prompt_is_reported_and_consent_is_not_assumed() =>
        Fresh.Engine(_device.WithConfig("DataUsageConsentConfig", "{ 'PromptPrefab': 'Gone' }"), app =>
        {
            var results = Start();
            app.Frames(2);

            Assert.Equal([InitializationResult.FailedToInitialize], results);
            Assert.Equal(UserResponse.Unknown, UserConsent);
            Assert.Contains("\"Gone\" is not found", Assert.Single(app.Errors));
        });

    /// <summary>
    /// Null content leaves the device without the named file. Either loss is logged, but the prompt
    /// must still come up with English text and take an answer.
    /// </summary>
    [Theory]
    [InlineData("Config/LanguageConfig.json", "LanguageConfig does not exist.")]
    [InlineData("Texts/Consent.json", "Trying to load data without BaseDataStore")]
    public void Without_a_language_asset_the_prompt_is_in_English_and_can_be_answered(string file, string error) =>
        Fresh.Engine(_device.WithContent(file, null), app =>
        {
            Start();
            app.WaitFor("okButton");
            Assert.Contains("Privacy Policy", app.TextOf("consentText"));
            Assert.True(app.HasLogged(error));

            app.Tap("okButton");
            app.WaitUntil(() => DataUsageConsentManager.Instance.Ready);
        });

    private static List<InitializationResult> Start()
    {
        List<InitializationResult> results = [];
        // WhenReady is called after Initialize and still delivers a result that already exists, so
        // the list may be filled on return or later.
        DataUsageConsentManager.Instance.Initialize();
        DataUsageConsentManager.Instance.WhenReady(results.Add);
        return results;
    }
}
