/*
 * Checks how remotely published settings reach properties marked with RemoteSetting, through the
 * Firebase and the Admost provider. Bind is the common path: it assigns each key to a provider,
 * registers a Settings object, starts analytics and returns the object for the assertions. Tests
 * about remembered values launch twice on one device, so that the first launch leaves values
 * behind for the second. The others look at a single launch, with values set on the device or
 * served over HTTP.
 */
using PellucorGames.DriftalModule;
using PellucorGames.DriftalModule.Attributes;
using PellucorGames.DriftalModule.Services.Admost;
using PellucorGames.DriftalModule.Services.Firebase;
using PellucorGames.Toolwick;

namespace Smudge.Tests.Integrations;

public sealed class RemoteConfigServiceTests : IDisposable
{
    /// <summary>
    /// These names serve as provider names in settingProviderMap, as keys of Driftal.Services and,
    /// in upper case, as the prefix of log lines.
    /// </summary>
    private const string Firebase = nameof(FirebaseRemoteConfigService);
    private const string Admost = nameof(AdmostRemoteConfigService);

    private readonly Device _device = new();

    public void Dispose() => _device.Dispose();

    [Theory, InlineData(Firebase), InlineData(Admost)]
    public void Every_kind_of_value_arrives_and_a_key_that_is_not_set_keeps_its_default(string provider)
    {
        // The count is quoted on purpose and must still become an int, and 5,000,000,000 needs a
        // long. No value is published for text or delay, so those two show the defaults.
        _device.WithRemoteSettings("{ 'on': true, 'count': '7', 'big': 5000000000, 'share': 0.25, 'flags': 3, 'list': [4, 5] }");
        Fresh.Modules(_device, app =>
        {
            var settings = Bind(app, provider);

            Assert.Equal((true, 7, 5_000_000_000, 0.25f), (settings.On, settings.Count, settings.Big, settings.Share));
            Assert.Equal((LogFlags.Debug | LogFlags.Info, "shipped", 0.1), (settings.Flags, settings.Text, settings.Delay));
            Assert.Equal([4, 5], settings.List);
        });
    }

    [Theory, InlineData(Firebase), InlineData(Admost)]
    public void A_value_that_does_not_fit_keeps_the_previous_one(string provider)
    {
        Fresh.Modules(_device.WithRemoteSettings("{ 'count': 7 }"), app => Bind(app, provider));
        // 4294967298 is 2^32 + 2, so a careless cast to int would give 2; the flags value is 2^32
        // + 1 and would give 1. The text 'half' is no number at all.
        Fresh.Modules(_device.WithRemoteSettings("{ 'count': 4294967298, 'flags': 4294967297, 'share': 'half' }"), app =>
        {
            var settings = Bind(app, provider);

            // Count keeps the 7 of the previous launch. Flags and share were not published then,
            // so they stay at their initial values.
            Assert.Equal((7, LogFlags.Error, 1f), (settings.Count, settings.Flags, settings.Share));
            Assert.Contains(app.TakeExceptions(), exception => exception.Contains(nameof(OverflowException)));
        });
    }

    /// <summary>
    /// Each row names the provider, the behaviour that breaks it, the log line expected (null for
    /// no check) and the second at which the module reports itself initialized. Refusals are
    /// reported at once, the slow fetch after 5 seconds and a hanging SDK after 10.
    /// </summary>
    [Theory]
    [InlineData(Firebase, "'appCore': { 'mode': 'Fail' }", "Firebase is failed to initialize", 0)]
    [InlineData(Firebase, "'appCore': { 'mode': 'Hang' }", "Timeout", 10)]
    [InlineData(Firebase, "'remoteConfig': { 'mode': 'Fail', 'step': 'Settings' }", "Error occured while SetConfigSettings", 0)]
    [InlineData(Firebase, "'remoteConfig': { 'mode': 'Fail', 'step': 'Defaults' }", "Error occured while SetDefaults", 0)]
    [InlineData(Firebase, "'remoteConfig': { 'mode': 'Fail' }", "Error occured while Fetch", 0)]
    [InlineData(Firebase, "'remoteConfig': { 'mode': 'Slow' }", "Error occured while Fetch", 5)]
    [InlineData(Firebase, "'remoteConfig': { 'mode': 'Hang' }", "Timeout", 10)]
    [InlineData(Firebase, "'remoteConfig': { 'mode': 'Fail', 'step': 'Activate' }", "Error occured while ActivateFirebase", 0)]
    [InlineData(Admost, "'admost': { 'mode': 'Hang' }", "Timeout", 10)]
    [InlineData(Admost, "'admost': { 'mode': 'Fail' }", null, 0)]
    public void A_provider_that_fails_or_times_out_leaves_the_last_launchs_values(
        string provider, string behaviour, string? error, int seconds)
    {
        Fresh.Modules(_device.WithRemoteSettings("{ 'count': 7 }"), app => Bind(app, provider));
        // Publishing 8 after 7 tells the outcomes apart: 7 is the remembered value, 8 would mean
        // that the broken fetch had got through, and 1 that nothing was remembered.
        Fresh.Modules(_device.WithRemoteSettings("{ 'count': 8 }").WithBehaviour($"{{ {behaviour} }}"), app =>
        {
            double reportedAt = -1;
            // Registered before Bind starts the module, so the moment of the report is caught. If
            // the callback never came, reportedAt would stay at -1 and fall outside the range
            // checked below.
            Driftal.Instance.WhenInitialized(() => reportedAt = Time.RealNow);

            var settings = Bind(app, provider);

            Assert.Equal((7, "shipped"), (settings.Count, settings.Text));
            Assert.False(Driftal.Services[provider].Ready);
            Assert.InRange(reportedAt, seconds, seconds + 0.5);
            Assert.True(error is null || app.HasLogged($"[{provider.ToUpperInvariant()}] {error}"));
            // This also passes when there are no exceptions; it only demands that those recorded
            // mention IOException.
            Assert.All(app.TakeExceptions(), exception => Assert.Contains(nameof(IOException), exception));
        });
    }

    /// <summary>
    /// The count is what both properties must hold afterwards: 9 when the file was read, 1 when the
    /// defaults stayed because the JSON breaks off or the address is not found.
    /// </summary>
    [Theory]
    [InlineData("/settings.json", 9)]
    [InlineData("/malformed.json", 1)]
    [InlineData("/missing.json", 1)]
    public void Both_providers_read_an_address(string path, int count)
    {
        using var server = new LoopbackServer(asked => asked switch
        {
            "/settings.json" => LoopbackServer.Reply.Text("""{ "count": 9, "big": 9 }"""),
            "/malformed.json" => LoopbackServer.Reply.Text("""{ "count": 9, """),
            _ => LoopbackServer.Reply.NotFound,
        });
        _device.SettingsUrl = server.Url + path;
        Fresh.Modules(_device, app =>
        {
            // Must come before Bind, whose TryAdd leaves an existing entry alone. "big" therefore
            // goes to Admost and the other keys to Firebase, so one launch exercises both
            // providers.
            Driftal.Config.settingProviderMap["big"] = Admost;

            var settings = Bind(app, Firebase);

            Assert.Equal((count, count), (settings.Count, settings.Big));
            Assert.Equal(count == 9 ? 0 : 1, app.TakeExceptions().Count);
        });
    }

    /// <summary>
    /// The object is registered before analytics starts, and callers read its properties straight
    /// after the return without waiting any further.
    /// </summary>
    private static Settings Bind(TestPlayer app, string provider)
    {
        // These are the keys of the attributes on Settings; a property added there needs its key
        // here too, or it gets no provider from this method. TryAdd keeps what a test has assigned
        // beforehand.
        foreach (string key in "on count big share delay flags text list".Split(' '))
            Driftal.Config.settingProviderMap.TryAdd(key, provider);
        var settings = new Settings();
        Driftal.RegisterConfig(settings);
        app.StartAnalytics();
        return settings;
    }

    /// <summary>
    /// The initial values are the defaults that the tests expect when nothing usable arrives. They
    /// differ from the published values, so an assertion can tell which of the two it sees.
    /// </summary>
    private sealed class Settings
    {
        [RemoteSetting("on")] public bool On { get; set; }
        [RemoteSetting("count")] public int Count { get; set; } = 1;
        [RemoteSetting("big")] public long Big { get; set; } = 1;
        [RemoteSetting("share")] public float Share { get; set; } = 1;
        [RemoteSetting("delay")] public double Delay { get; set; } = 0.1;
        [RemoteSetting("flags")] public LogFlags Flags { get; set; } = LogFlags.Error;
        [RemoteSetting("text")] public string Text { get; set; } = "shipped";
        [RemoteSetting("list", parser: Parser.JSON)] public List<int> List { get; set; } = [1];
    }
}
