/*
 * Checks the interface around the picture: the caption in a right-to-left language, the settings
 * panel, the seasonal art and the stored toggles. The first three run in a whole game, on the
 * fixture's squares or the packaged level, while the toggle is built by hand on a bare engine so
 * that its stored value and its effect can be seen alone. Text is read through the label where the
 * markup matters and through TextOf where it does not.
 */
using Smudge.Hud;

namespace Smudge.Tests.Game;

public class HudTests
{
    [Fact]
    public void The_right_to_left_fix_keeps_every_letter_however_often_it_runs()
    {
        using var device = new Device { Locale = "he-IL" }.AtLevel(1)
            .WithSquares(FixtureLevel.RubA).WithLevelOrder(FixtureLevel.Id)
            .WithContent("Texts/Game/Squares.json", """
                { "Level/Levelsquares": { "English": "Rub <sprite=3>", "Hebrew": "שלום <sprite=3> <sprite=18>" } }
                """);
        Fresh.Game(device, game =>
        {
            game.WaitForLevel();
            var caption = UIManager.Instance.levelInsideText.Label;

            for (int run = 0; run < 3; run++)
            {
                // Two calls with no wait between them ask for the fix twice before the first has
                // had time to finish. The caption stays hidden until it is done, so a half-fixed
                // text is not seen.
                UIManager.Instance.OnLanguageChanged();
                UIManager.Instance.OnLanguageChanged();
                Assert.False(game.IsVisible("levelInsideText"));
                game.Wait(0.2);
            }

            // After six calls each sprite still has a single size tag around it and the letters
            // keep their order. A fix that worked on its own output would nest the tags or turn
            // the letters round again.
            Assert.Equal("שלום <size=100px><sprite=3></size> <size=100px><sprite=18></size>", caption.Text);

            UIManager.Instance.OnLanguageChanged();
            // The language changes while the Hebrew fix just asked for is still pending, and the
            // English caption must win at once.
            Localization.CurrentLanguage = "English";
            Assert.Equal("Rub", game.TextOf("levelInsideText"));
        });
    }

    [Fact]
    public void The_settings_slide_out_shield_the_picture_and_close_at_the_win() => FixtureLevel.Play(FixtureLevel.RubA, game =>
    {
        var terms = game.Find("termsButton");
        Assert.False(Player.CanBeTapped(terms));

        game.Tap("settingsButton");
        game.Wait(0.6);
        Assert.True(Player.CanBeTapped(terms));
        // This press would rub square "a" if the open panel let it through, so an erased score of
        // 0 shows that the panel takes it.
        game.Press(game.Area("a").Owner.CanvasRect.Center());
        Assert.Equal(0, game.Erased("a"));
        game.MoveTo(new(900, 1400));
        game.Lift();

        // RubA has one erase state and finishes on stage 1, so a single increment wins the level
        // without a stroke.
        game.CurrentLevel().IncrementLevelState(game.CurrentLevel().eraseStates[0]);
        game.WaitFor("nextLevelButton");
        game.Tap("nextLevelButton");
        Assert.False(Player.CanBeTapped(terms));
    });

    /// <summary>
    /// Template 3 selects the Halloween art. The interface has no season for 9 and falls back to
    /// the plain gear and the "None" folder.
    /// </summary>
    [Theory]
    [InlineData(3, "Art/Seasons/Halloween/gear", "Halloween")]
    [InlineData(9, "Art/Icons/gear", "None")]
    public void The_season_dresses_the_interface(int season, string gear, string dress) =>
        Fresh.Game(new Device().AtLevel(1).WithRemoteSettings($"{{ 'EventTemplate': {season}, 'EraserState': 2 }}"), game =>
        {
            game.WaitForLevel();
            Assert.Equal(gear, game.Find("settingsButton/icon").Require<Image>().Picture?.AssetPath);
            Assert.Equal($"Art/Seasons/{dress}/backdrop", game.Find("backdrop").Require<RawImage>().Picture?.AssetPath);
            Assert.False(game.IsVisible("erasePanelButton"));

            game.Win();
            Assert.True(game.IsVisible($"mascot/{dress}/head"));
        });

    /// <summary>
    /// With nothing stored, isStartActive decides and is written down. A stored value beats it:
    /// "ON" gives true although the toggle starts inactive. The comparison is case-sensitive, so
    /// "on" counts as off and is kept as it was until the press writes "ON".
    /// </summary>
    [Theory]
    [InlineData(null, false, false, "OFF")]
    [InlineData(null, true, true, "ON")]
    [InlineData("ON", false, true, "ON")]
    [InlineData("on", true, false, "on")]
    public void A_toggle_stores_its_state_only_when_none_is_stored_and_tells_its_effect_of_each_press(
        string? stored, bool isStartActive, bool state, string kept)
    {
        using var device = new Device();
        if (stored is not null)
            device.WithPreferences($"{{ 'toggle': '{stored}' }}");
        Fresh.Engine(device, _ =>
        {
            var owner = new SceneObject("toggleButton");
            owner.Add<Button>();
            // Added before the toggle, so that a call made while the toggle starts up would be
            // recorded too. The single entry expected at the end proves that just the press is
            // passed on.
            var effect = owner.Add<HeardPresses>();
            var toggle = owner.Add(
                new SettingsObject { prefs = "toggle", isStartActive = isStartActive, eventImageSO = new(), image = owner.Add<Image>() });
            Assert.Equal((state, kept), (toggle.state, Preferences.GetString("toggle")));

            toggle.ButtonClick();

            Assert.Equal(state ? "OFF" : "ON", Preferences.GetString("toggle"));
            Assert.Equal([!state], effect.States);
        });
    }

    private sealed class HeardPresses : Component, IButtonBehaviour
    {
        public List<bool> States { get; } = [];

        public void ButtonClick(bool state) => States.Add(state);
    }
}
