/*
 * Checks how a text is found for a language and how a change of language spreads. Globavo holds
 * the main helper, which looks its keys up in a data store, here the one configured on the device.
 * A change made through Globavo or through a separate helper reaches the main helper, the
 * listeners and the views. The choice is stored, so a later launch on the same device starts with
 * it while that language is active.
 */
using PellucorGames.DataUsageConsent;
using PellucorGames.Localization;
using PellucorGames.Localization.Helpers;
using PellucorGames.Localization.Scriptables;

namespace Smudge.Tests.Consent;

public sealed class LocalizationTests : IDisposable
{
    private readonly Device _device = new Device().WithConfig("MainDataStore", """
        { 'Data': {
            'cat': { 'en': 'cat', 'tr': 'kedi' },
            'empty': { 'en': 'dog', 'tr': '' },
            'absent': { 'en': 'bird' },
            'nowhere': { 'he': 'דג' } } }
        """);

    public void Dispose() => _device.Dispose();

    [Fact]
    public void A_missing_text_falls_back_to_the_default_language()
    {
        _device.Locale = "tr-TR";
        Fresh.Engine(_device, app =>
        {
            string[] keys = ["cat", "empty", "absent", "nowhere", "unknown"];
            // cat has Turkish text. empty has a blank one, so English is used without a warning;
            // absent has no Turkish entry, so English is used with one. nowhere has only Hebrew
            // and gives null, not the "?", which is returned for a key that is not in the store.
            Assert.Equal(["kedi", "dog", "bird", null, "?"], keys.Select(key => Globavo.Instance.Helper.Get(key, "?")));
            Assert.True(app.HasLogged("absent has no translation in tr."));
            Assert.False(app.HasLogged("empty has no translation"));
            Assert.True(app.HasLogged("nowhere has no translation even in Default: en."));
        });
    }

    // The settings' log level reaches a helper's logger only when its first load writes first; a warning before leaves All.
    [Theory]
    [InlineData("en-US", false)]
    [InlineData("de-DE", true)]
    public void The_loggers_level_holds_unless_a_warning_came_before_the_first_load(string locale, bool isLoadReported)
    {
        _device.Locale = locale;
        Fresh.Engine(_device, app =>
        {
            Assert.Equal("en", Globavo.Instance.Helper.ActiveLanguage);
            Assert.Equal(isLoadReported, app.HasLogged("Selected Language de is not among active locales, resetting to default en."));
            Assert.Equal(isLoadReported, app.HasLogged("Language changed to English."));
        });
    }

    [Fact]
    public void A_language_chosen_on_one_helper_reaches_all_and_is_kept_while_it_is_active()
    {
        Fresh.Engine(_device, _ =>
        {
            var main = Globavo.Instance.Helper;
            List<string> heard = [];
            Globavo.OnLanguageChange += heard.Add;

            // This helper has a new store of its own; the change still has to reach the main
            // helper, and the shared event must be raised just once.
            new BasicLocalizeHelper(new RawDataStore()).Change("tr");

            Assert.Equal(["tr"], heard);
            Assert.Equal("kedi", main.Get("cat", ""));
            Assert.False(Globavo.Instance.ChangeLanguageByName("Klingon"));
        });

        Fresh.Engine(_device, _ => Assert.Equal("tr", Globavo.Instance.Helper.ActiveLanguage));

        // The stored choice is still Turkish, but the settings now switch that language off, so
        // the launch falls back to English.
        _device.WithConfig("LanguageConfig", "{ 'ActiveLocaleSettings': { 'Turkish': false } }");
        Fresh.Engine(_device, _ => Assert.Equal("en", Globavo.Instance.Helper.ActiveLanguage));
    }

    [Fact]
    public void A_view_that_was_hidden_during_a_change_catches_up() => Fresh.Engine(_device, _ =>
    {
        var owner = new SceneObject("view");
        var label = owner.Add<Label>();
        owner.Add(new LocalizedView(new Dictionary<string, Label> { ["cat"] = label }));

        owner.SetActive(false);
        Globavo.Instance.ChangeLanguageByName("Turkish");
        // While its object is inactive the view leaves the label alone; the text is brought up to
        // date on activation.
        Assert.Equal("cat", label.Text);

        owner.SetActive(true);
        Assert.Equal("kedi", label.Text);
    });

    [Fact]
    public void A_listener_that_fails_keeps_nobody_else_in_the_old_language() => Fresh.Engine(_device, app =>
    {
        List<string> heard = [];
        // On both events the throwing listener is registered first, so heard gets its two entries
        // only if the raising goes on after an exception.
        Globavo.Instance.Helper.OnLanguageChange += _ => throw new InvalidOperationException();
        Globavo.Instance.Helper.OnLanguageChange += heard.Add;
        Globavo.OnLanguageChange += _ => throw new InvalidOperationException();
        Globavo.OnLanguageChange += heard.Add;

        Globavo.Instance.ChangeLanguageByCode("tr");

        Assert.Equal(["tr", "tr"], heard);
        Assert.Equal(2, app.TakeExceptions().Count);
    });

    [Fact]
    public void An_open_prompt_follows_a_change_of_language_and_keeps_the_name_of_the_game() => Fresh.Engine(_device, app =>
    {
        DataUsageConsentManager.Instance.Initialize();
        app.WaitFor("okButton");

        Globavo.Instance.ChangeLanguageByCode("tr");

        Assert.StartsWith("Smudge oyununu", app.TextOf("thanksForDownloadingText"));
    });

    /// <summary>
    /// A row changes one setting and expects exactly one problem. In the second, Turkish has the
    /// code tr while DefaultLanguageCode is still en, so name and code disagree.
    /// </summary>
    [Theory]
    [InlineData("'DefaultLanguage': 'Klingon'", "Default Language Does Not Exist!")]
    [InlineData("'DefaultLanguage': 'Turkish'", "DefaultLanguageCode is \"en\", but Turkish is \"tr\".")]
    [InlineData("'ActiveLocaleSettings': { 'English': false }", "Default Language Set to Active.")]
    public void Validation_names_what_is_wrong_with_the_settings(string change, string problem) =>
        Fresh.Engine(_device.WithConfig("LanguageConfig", $"{{ {change} }}"), _ =>
            Assert.Equal([problem], Globavo.Config!.Validate()));
}
