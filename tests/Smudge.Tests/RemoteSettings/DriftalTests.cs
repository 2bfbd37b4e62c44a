/*
 * Checks how Driftal fills the fields of a settings object from a provider, from its cache and
 * from the shipped defaults. Start registers the nested Settings and a TableProvider with prepared
 * answers, then starts the consent manager and Driftal; Synchronise also waits until Driftal is
 * ready. A run of Fresh.Engine stands for one launch, and runs that share the device share its
 * cache. Further tests cover missing configuration or providers, the consent prompt, secrets and
 * the form of the log lines.
 */
using System.Text.RegularExpressions;
using PellucorGames.DataUsageConsent;
using PellucorGames.DriftalModule;
using PellucorGames.DriftalModule.Attributes;
using PellucorGames.Toolwick;
using PellucorGames.Toolwick.Managers;

namespace Smudge.Tests.RemoteSettings;

public sealed class DriftalTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a cache lasts across the
    /// launches within a case but not from one case to the next.
    /// </summary>
    private readonly Device _device = new Device().WithConsent().WithConfig("DriftalConfig", """
        { 'LogFlags': 'All', 'settingProviderMap': {
            'lives': 'Table', 'motto': 'Table', 'steps': 'Table', 'mask': 'Table', 'token': 'Table', 'pin': 'Table' } }
        """);

    public void Dispose() => _device.Dispose();

    [Fact]
    public void The_first_launch_takes_the_answers_and_the_second_starts_from_them()
    {
        Fresh.Engine(_device, app =>
        {
            var settings = Start(new() { ["lives"] = 5, ["motto"] = "rub", ["steps"] = "[7]", ["mask"] = 4L, ["token"] = "t" });
            Assert.Equal(["lives", "motto", "steps", "mask", "token", "pin"], Driftal.Instance.DefaultRemoteVariables.Keys);
            // The defaults are taken from the initial values in the form a provider deals in: null
            // text becomes "", the list becomes JSON, and the enumeration becomes its number.
            Assert.Equal([3, "", "[1,2]", 8, "shipped", 0L], Driftal.Instance.DefaultRemoteVariables.Values);
            Assert.False(Driftal.Instance.Ready);

            app.WaitUntil(() => Driftal.Instance.Ready);
            // The 4L that was answered arrives as LogFlags.Warning, converted to the property's
            // type.
            Assert.Equal((5, "rub", LogFlags.Warning, "t"), (settings.Lives, settings.motto, settings.Mask, Settings.Token));
            Assert.Equal([7], settings.Steps);
        });

        Fresh.Engine(_device, app =>
        {
            var settings = Start(new() { ["lives"] = 6 });
            // Read before Driftal is ready, so these values can only come from the cache of the
            // first launch.
            Assert.Equal((5, "rub"), (settings.Lives, settings.motto));
            Assert.Equal("[7]", Driftal.Instance.DefaultRemoteVariables["steps"]);

            app.WaitUntil(() => Driftal.Instance.Ready);
            // The motto has no answer this time. The provider falls back to the default, which by
            // now is the cached "rub" and not the shipped null.
            Assert.Equal((6, "rub"), (settings.Lives, settings.motto));
        });
    }

    [Fact]
    public void An_offline_launch_takes_the_cache_when_the_network_returns_and_keeps_new_answers_for_the_next()
    {
        Fresh.Engine(_device, app => Synchronise(app, new() { ["lives"] = 5 }));

        Fresh.Engine(_device, app =>
        {
            Network.ForcedOffline = true;
            var settings = Start(new() { ["lives"] = 9 });
            app.Wait(3);
            // Three seconds are more than the provider's one, so it is the missing network that
            // holds the values at 3.
            Assert.Equal((3, false), (settings.Lives, Driftal.Instance.Ready));

            Network.ForcedOffline = false;
            app.WaitUntil(() => Driftal.Instance.Ready);
            // The cached 5 is applied although the provider answers 9; that answer is stored and
            // shows only at the start of the next launch.
            Assert.Equal(5, settings.Lives);
        });

        Fresh.Engine(_device, _ => Assert.Equal(9, Start([]).Lives));
    }

    [Theory]
    [InlineData("lives", "many")]
    [InlineData("lives", null)]
    [InlineData("steps", "[1,")]
    [InlineData("steps", "null")]
    public void An_answer_that_does_not_fit_changes_nothing_now_or_in_the_next_launch(string key, string? answer)
    {
        // The first launch gets the unfit answer beside a good one. The second gets no answers, so
        // its "rub" shows that the bad value did not spoil the rest of the cache.
        foreach (bool first in new[] { true, false })
        {
            Fresh.Engine(_device, app =>
            {
                var settings = Synchronise(app, first ? new() { [key] = answer, ["motto"] = "rub" } : []);

                Assert.Equal((3, "rub"), (settings.Lives, settings.motto));
                Assert.Equal([1, 2], settings.Steps);
                // One exception is expected in both launches, the second included, although its
                // provider has nothing unfit to give.
                Assert.Single(app.TakeExceptions());
                Assert.Equal(!first && key == "lives", app.HasLogged("Re-adding lives to cache"));
            });
        }
    }

    [Fact]
    public void An_enumeration_answered_as_its_member_does_not_cost_the_cache()
    {
        // The answer is the enumeration member itself and not a number. The next launch must still
        // find lives in the cache, so storing the member must not break the stored whole.
        Fresh.Engine(_device, app =>
            Assert.Equal(LogFlags.Info, Synchronise(app, new() { ["mask"] = LogFlags.Info, ["lives"] = 5 }).Mask));

        Fresh.Engine(_device, _ => Assert.Equal(5, Start([]).Lives));
    }

    [Fact]
    public void Keys_without_a_usable_provider_are_named_and_keep_their_values()
    {
        // A blank name counts as no provider, and a name that nobody registered as an invalid one;
        // the two lead to different messages.
        _device.WithConfig("DriftalConfig", "{ 'settingProviderMap': { 'lives': ' ', 'motto': 'Nobody' } }");
        Fresh.Engine(_device, app =>
        {
            var settings = Synchronise(app, new() { ["lives"] = 5, ["motto"] = "rub" });

            Assert.Equal((3, null), (settings.Lives, settings.motto));
            Assert.Equal(2, Driftal.Config.Validate().Count(problem => Regex.IsMatch(problem, "\"(lives|motto|steps)\"")));
            Assert.True(app.HasLogged("Remote setting field \"lives\" doesn't have a provider"));
            Assert.True(app.HasLogged("Remote setting field \"motto\" has an invalid provider! (provider: Nobody)"));
        });
    }

    [Fact]
    public void Without_its_configuration_the_binder_reports_a_failure() =>
        Fresh.Modules(_device.WithContent("Config/DriftalConfig.json", null), app =>
        {
            List<InitializationResult> results = [];
            // The callback is added before Initialize and checked right after Start without a
            // frame in between, so the failure has to be reported at once.
            Driftal.Instance.WhenReady(results.Add);
            Start([]);

            Assert.Equal([InitializationResult.FailedToInitialize], results);
            Assert.True(app.HasLogged("[DRIFTAL] Config is not found!"));
        });

    [Fact]
    public void Without_a_provider_the_binder_reports_a_failure() => Fresh.Engine(_device, app =>
    {
        List<InitializationResult> results = [];
        Driftal.Instance.WhenReady(results.Add);
        // Called directly and not through Start, because Start would register a provider.
        Driftal.Instance.Initialize();

        Assert.Equal([InitializationResult.FailedToInitialize], results);
        Assert.Contains("There is no service registered!", Assert.Single(app.Errors));
    });

    [Fact]
    public void Nothing_is_bound_before_the_player_has_answered_the_prompt() =>
        Fresh.Engine(_device.WithPreferences("{ 'userConsent': 0 }"), app =>
        {
            Start([]);
            // Twelve seconds would be ample for a provider that reports after one, so the empty
            // defaults show that the prompt is holding the binder back.
            app.Wait(12);
            Assert.Empty(Driftal.Instance.DefaultRemoteVariables);

            app.Tap("okButton");
            app.WaitUntil(() => Driftal.Instance.Ready);
        });

    [Theory]
    [InlineData("All")]
    [InlineData("Error")]
    public void Secrets_reach_neither_the_log_nor_the_debug_page(string logFlags)
    {
        _device.WithConfig("DriftalConfig", $"{{ 'LogFlags': '{logFlags}' }}");
        Fresh.Engine(_device, app =>
        {
            Driftal.Inject();
            // The answer for pin is an exception, which the provider throws. Its message carries
            // part of the secret, so logging that message would give the secret away.
            Synchronise(app, new() { ["token"] = "fetched", ["pin"] = new FormatException("'4711x' is not a number.") });
            var page = app.OpenDebugPage("Driftal");
            page.Press("Log Default Variables");
            page.Press("Log Cached Variables");

            // One masked line for each of the two buttons pressed. The values appear even when
            // LogFlags is 'Error'.
            Assert.Equal(2, app.Logs.Count(line => line.Contains("token = ****")));
            Assert.True(app.HasLogged("lives = 3"));
            // Covers the shipped token, the fetched token and the text inside the pin's exception.
            Assert.DoesNotContain(app.Logs, new Regex("shipped|fetched|4711x").IsMatch);
            Assert.Single(app.TakeExceptions());
        });
    }

    [Fact]
    public void Lines_made_from_a_format_end_with_a_blank_after_the_identifier_and_plain_lines_do_not()
    {
        // One unknown and one blank provider bring out both provider messages in a single run; the
        // broken steps answer below adds the parsing message.
        _device.WithConfig("DriftalConfig", "{ 'settingProviderMap': { 'motto': 'Nobody', 'mask': ' ' } }");
        Fresh.Engine(_device, app =>
        {
            Driftal.Inject();
            Synchronise(app, new() { ["steps"] = "[1," });
            Assert.Single(app.TakeExceptions());
            app.OpenDebugPage("Driftal").Press("Log Cached Variables");

            (string Text, bool Formatted)[] lines =
            [
                ("Starting configuration: Settings", true),
                ("Remote variable field \"lives (Lives - cache id: ", true),
                ("Initialized service 1/1: Table; Status: Initialized", true),
                ("Remote setting field \"lives\" is provided by Table", true),
                ("Remote setting field \"motto\" has an invalid provider! (provider: Nobody)", true),
                ("Remote setting field \"mask\" doesn't have a provider", true),
                ("Couldn't parse Steps: [1,", true),
                ("lives = 3", true),
                // A text value on the debug page, and a line without values, are plain.
                ("motto = ", false),
                ("Table is registered to Driftal", false),
            ];
            foreach (var (text, formatted) in lines)
            {
                // Single also demands that the text stands in exactly one line, so logging a
                // message twice fails here too.
                string logged = Assert.Single(app.Logs, line => line.Contains(text, StringComparison.Ordinal));
                // The identifier in brackets closes a line. A formatted line has one blank after
                // the bracket, and a plain line ends on it.
                Assert.EndsWith(formatted ? "] " : "]", logged);
            }
        });
    }

    private static Settings Synchronise(TestPlayer app, Dictionary<string, object?> answers)
    {
        var settings = Start(answers);
        app.WaitUntil(() => Driftal.Instance.Ready);
        return settings;
    }

    /// <summary>
    /// Returns without waiting: the settings then hold shipped or cached values, and the provider's
    /// answers come later. Tests use it directly to look at that earlier state.
    /// </summary>
    private static Settings Start(Dictionary<string, object?> answers)
    {
        var settings = new Settings();
        InternetConnectionManager.Inject();
        Driftal.RegisterConfig(settings);
        // The configuration and the provider must be registered before Initialize, which reports a
        // failure when it finds no service.
        Driftal.RegisterService("Table", new TableProvider(answers));
        DataUsageConsentManager.Instance.Initialize();
        Driftal.Instance.Initialize();
        return settings;
    }

    /// <summary>
    /// The members differ in kind on purpose of coverage: a private setter, a plain field, a list
    /// parsed from JSON, an enumeration, a static property and a long. The initial values are the
    /// shipped defaults that the tests compare with.
    /// </summary>
    private sealed class Settings
    {
        [RemoteSetting("lives")] public int Lives { get; private set; } = 3;
        [RemoteSetting("motto")] public string? motto = null;
        [RemoteSetting("steps", parser: Parser.JSON)] public List<int> Steps { get; set; } = [1, 2];
        [RemoteSetting("mask")] public LogFlags Mask { get; set; } = LogFlags.Error;
        [RemoteSetting("token", Secret = true)] public static string Token { get; set; } = "shipped";
        [RemoteSetting("pin", Secret = true)] public long Pin { get; set; }
    }

    /// <summary>Reports after a second, and answers what it was given, fitting or not, or else the default.</summary>
    private sealed class TableProvider(Dictionary<string, object?> answers) : IRemoteSettingsService
    {
        /// <summary>
        /// True from the start, while the callback comes a second later, so the tests can observe
        /// the time before the answers are bound.
        /// </summary>
        public bool Ready => true;

        public void Initialize() { }

        public void WhenReady(Action<InitializationResult>? callback) =>
            DelayedCall.AfterRealTime(1, () => callback?.Invoke(InitializationResult.Initialized));

        /// <summary>
        /// A key that is absent gives the current default, but a key present with null gives null,
        /// which is how the tests pass an unfit null. An exception as the answer is thrown, and
        /// anything else goes back unconverted.
        /// </summary>
        public object? GetValue(Type type, string key) =>
            !answers.TryGetValue(key, out object? answer) ? Driftal.Instance.DefaultRemoteVariables[key]
            : answer is Exception failure ? throw failure
            : answer;
    }
}
