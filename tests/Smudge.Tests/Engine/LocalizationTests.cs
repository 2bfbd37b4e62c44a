/*
 * Checks which language a game starts in, how terms are filled in and follow a change of language,
 * and how TextCheck finds faulty tables. WithTexts lays a small language list and table over a
 * device's content, and an engine started on that device reads them. What must outlast a launch is
 * checked by starting a second engine on the same device.
 */
using Smudge.Workshop.Checks;

namespace Smudge.Tests.Engine;

public class LocalizationTests
{
    /// <summary>
    /// Turkish is listed but disabled, so the tests can ask for a language that is known and yet
    /// not offered.
    /// </summary>
    private const string Languages = """
        { "PreferenceKey": "Tongue", "Languages": [
          { "Name": "English", "Code": "en" }, { "Name": "Portuguese (Brazil)", "Code": "pt-BR" },
          { "Name": "Hebrew", "Code": "he", "RightToLeft": true }, { "Name": "Turkish", "Code": "tr", "Disabled": true } ] }
        """;

    /// <summary>
    /// The gaps matter: T/Count has no Hebrew text, which the tests use to reach the English one.
    /// </summary>
    private const string Table = """
        { "T/Count": { "English": "{[n]} of {[all]}", "Portuguese (Brazil)": "{[n]} de {[all]}" },
          "T/Cat": { "English": "Cat <sprite=4>", "Hebrew": "חתול <sprite=4>" } }
        """;

    /// <summary>
    /// A locale matches by its language even if the region differs, as pt-PT does with pt-BR. A
    /// disabled language and an empty locale end at English.
    /// </summary>
    [Theory]
    [InlineData("he-IL", "Hebrew")]
    [InlineData("pt-PT", "Portuguese (Brazil)")]
    [InlineData("tr-TR", "English")]
    [InlineData("", "English")]
    public void The_first_language_is_the_devices_when_that_is_offered(string locale, string language)
    {
        using var device = WithTexts();
        device.Locale = locale;
        Fresh.Engine(device, _ => Assert.Equal(language, Localization.CurrentLanguage));
    }

    [Fact]
    public void A_choice_is_remembered_and_a_language_that_is_not_offered_is_ignored()
    {
        using var device = WithTexts();
        Fresh.Engine(device, _ =>
        {
            // The short name settles on "Portuguese (Brazil)"; the two choices after it must leave
            // that in place.
            Localization.CurrentLanguage = "Portuguese";
            Localization.CurrentLanguage = "Turkish";
            Localization.CurrentLanguage = "Klingon";
            Assert.Equal("Portuguese (Brazil)", Preferences.GetString("Tongue"));
        });
        Fresh.Engine(device, _ => Assert.Equal("Portuguese (Brazil)", Localization.CurrentLanguage));
    }

    [Fact]
    public void A_label_follows_the_language_with_its_own_parameters_before_the_global_ones()
    {
        using var device = WithTexts();
        Fresh.Engine(device, app =>
        {
            new Template("screen", root =>
            {
                // Nines answers 9 to any name, n included, so the 2 in "2 of 9" shows that the
                // label's own parameter is asked first.
                root.AddTerm("count", "T/Count").With("n", 2);
                root.AddChild("source").Add<Nines>();
            }).Instantiate();
            app.Frames();
            Assert.Equal("2 of 9", app.TextOf("count"));

            Localization.CurrentLanguage = "Portuguese";
            Assert.Equal("2 de 9", app.TextOf("count"));

            Localization.CurrentLanguage = "Hebrew";
            Assert.Equal("2 of 9", app.TextOf("count"));
        });
    }

    [Fact]
    public void Right_to_left_text_is_handed_over_and_what_its_owner_makes_of_it_outlasts_hiding()
    {
        using var device = WithTexts();
        Fresh.Engine(device, app =>
        {
            var caption = new SceneObject("screen").AddTerm("caption", "T/Cat");
            caption.HandsOverRightToLeft = true;
            caption.Owner.SetActive(false);
            Localization.CurrentLanguage = "Hebrew";
            // Text handed over comes with a right-to-left mark in front and the sprite tag turned
            // into mirrored brackets, and it arrives even while the owner is inactive.
            Assert.Equal("\u200Fחתול ]4[", caption.Label.Text);

            // The replaced text must survive the caption being shown again; the next change of
            // language is what overwrites it.
            caption.Label.Text = "finished";
            caption.Owner.SetActive(true);
            app.Frames();
            Assert.Equal("finished", caption.Label.Text);

            Localization.CurrentLanguage = "English";
            Assert.Equal("Cat <sprite=4>", caption.Label.Text);
        });
    }

    [Fact]
    public void The_check_passes_the_shipped_texts_and_finds_each_kind_of_fault()
    {
        Fresh.Engine(_ => Assert.Empty(TextCheck.Run()));

        // The added file joins the shipped ones, so its level key clashes with Levels.json. T/A
        // appears twice, names a parameter m where English has n, and holds a blank Arabic text,
        // which counts as missing.
        using var device = new Device().WithContent("Texts/Game/ZZ.json", """
            { "T/A": { },
              "T/A": { "English": "{[n]}", "Turkish": "{[m]}", "Arabic": " ", "Hebrew": "{[n]}", "Elvish": "x" },
              "Level/Levelfind-smudge": { "English": "a", "Turkish": "a", "Arabic": "a", "Hebrew": "a" } }
            """);
        Fresh.Engine(device, _ => Assert.Equal(
            [
                "\"T/A\" is already in Texts/Game/ZZ.json.",
                "\"Level/Levelfind-smudge\" is already in Texts/Game/Levels.json.",
                "\"T/A\" has a text in \"Elvish\", which is not a language.",
                "\"T/A\" has other parameters in Turkish than in English.",
                "\"T/A\" has no Arabic text.",
            ],
            TextCheck.Run().Select(problem => problem.Message)));
    }

    private static Device WithTexts() =>
        new Device().WithContent("Texts/Languages.json", Languages).WithContent("Texts/Game/Test.json", Table);

    private sealed class Nines : GlobalParameterSource
    {
        public override string GetParameterValue(string name) => "9";
    }
}
