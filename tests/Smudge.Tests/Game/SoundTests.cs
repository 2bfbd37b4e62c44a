/*
 * Checks what is heard and felt while a level is played, from the host's record of sounds and
 * rumbles. Most tests run a small fixture level through FixtureLevel.Play, which passes in a
 * player that taps, scrubs and waits. They then look up a sound by name and read its volume or
 * whether it was stopped or paused. The tests that need a relaunch or a voice file build a Device
 * first and start the game on it with Fresh.Game.
 */
namespace Smudge.Tests.Game;

public class SoundTests
{
    [Fact]
    public void The_rubbing_starts_with_the_stroke_and_not_on_a_button() => FixtureLevel.Play(FixtureLevel.RubA, game =>
    {
        // These taps land on a button, so they must leave the count of rub sounds at zero although
        // each is a press and a lift.
        game.Tap("settingsButton");
        game.Tap("settingsButton");
        game.Wait(1);
        Assert.Equal(0, game.TimesHeard("rub"));

        game.Press(game.Area("a").Owner.CanvasRect.Center());
        // The matched sound is kept, because the same object must report after the lift that it
        // was stopped.
        var rubbing = Assert.Single(game.Host.Sounds, sound => sound is { Name: "rub", Loop: true });
        Assert.True(game.Erased("a") > 0);
        Assert.True(game.IsVisible("activeEraser"));

        game.Lift();
        Assert.True(rubbing.WasStopped);
        Assert.Equal(1, game.TimesHeard("miss"));
        Assert.False(game.IsVisible("activeEraser"));
    });

    [Fact]
    public void The_reset_after_the_win_does_not_cut_the_sting() =>
        FixtureLevel.Play(StageRuleTests.Stages(1, "0: a 60 erase", protect: "-1: b 50"), game =>
        {
            game.Scrub("a");
            game.Wait(0.2);

            Assert.False(Assert.Single(game.Host.Sounds, sound => sound.Name == "win").WasStopped);
            Assert.Equal(0, game.TimesHeard("miss"));
            Assert.True(game.Host.Rumbles > 0);
        });

    [Fact]
    public void A_levels_own_sounds_last_as_long_as_their_stage() => FixtureLevel.Play(
        $$"""
        {{StageRuleTests.Stages(2, "0: a 60 erase; 1: b 60 erase")}},
        'startSounds': [{ 'sfx': 'wind', 'loop': true }, { 'sfx': 'tick', 'interval': true, 'intervalDelay': 1 }],
        'stageSounds': [{ 'state': 0, 'soundEffects': [{ 'sfx': 'pop', 'volume': 0.3 }] },
                        { 'state': 1, 'soundEffects': [{ 'sfx': 'baa' }] }],
        'endSounds': [{ 'sfx': 'meow', 'delay': 1 }]
        """,
        game =>
        {
            game.Wait(2.5);
            // Three ticks in 2.5 seconds fit one at the start and one after each full second.
            Assert.Equal(3, game.TimesHeard("tick"));

            game.Scrub("a");
            // Counted only after the stroke, so a tick that falls during it cannot upset the
            // comparison two seconds later.
            int ticks = game.TimesHeard("tick");
            game.Wait(2);
            Assert.True(game.Host.Sounds.Single(sound => sound.Name == "wind").WasStopped);
            Assert.Equal(ticks, game.TimesHeard("tick"));
            Assert.Equal(0.3f, game.Host.Sounds.Single(sound => sound.Name == "pop").Volume);

            game.Scrub("b");
            game.Wait(1.1);
            // The entry names no volume, so 1 is the default; the wait of 1.1 seconds outlasts its
            // delay of 1.
            Assert.Equal(1, game.Host.Sounds.Single(sound => sound.Name == "meow").Volume);
            Assert.Equal(0, game.TimesHeard("baa"));
        });

    [Fact]
    public void The_toggles_silence_the_game_and_hold_after_a_relaunch()
    {
        // Both launches share this device, so the second one finds the preferences that the first
        // one saved.
        using var device = new Device().AtLevel(1).WithLevelOrder("stop-the-alarm");
        Fresh.Game(device, game =>
        {
            game.WaitForLevel();
            game.Tap("settingsButton");
            game.Wait(0.6);

            game.Tap("musicButton");
            game.Tap("soundButton");
            game.Tap("hapticsButton");

            // Switching off pauses the sounds that are playing; they stay in the host's list.
            Assert.Equal(["music", "alarm"], game.Host.Sounds.Where(sound => sound.IsPaused).Select(sound => sound.Name));
            Assert.Equal("Art/Icons/music-off", game.Find("musicButton/icon").Require<Image>().Picture?.AssetPath);
        });
        Fresh.Game(device, game =>
        {
            game.WaitForLevel();
            game.Win();

            Assert.Empty(game.Host.Sounds);
            Assert.Equal(0, game.Host.Rumbles);
        });
    }

    [Theory]
    [InlineData("English", 1)]
    [InlineData("Turkish", 0)]
    public void A_recorded_caption_is_spoken_in_its_own_language_only(string language, int times)
    {
        using var device = new Device().AtLevel(2).WithSquares(FixtureLevel.RubA).WithLevelOrder(FixtureLevel.Id, FixtureLevel.Id)
            .WithPreferences($"{{ 'I2 Language': '{language}' }}");
        // ContentFolder is read after the With calls because it names the device's own folder only
        // once that exists; before that it is the shared content.
        string voice = Path.Join(device.ContentFolder, "CTASounds", "English", $"Level{FixtureLevel.Id}_English.ogg");
        Directory.CreateDirectory(Path.GetDirectoryName(voice)!);
        File.Copy(Path.Join(GameOptions.ContentFolder, "Sounds", "pop.ogg"), voice);

        Fresh.Game(device, game =>
        {
            game.WaitForLevel();

            var spoken = game.Host.Sounds.Where(sound => sound.Name == $"Level{FixtureLevel.Id}_English").ToList();
            Assert.Equal(times, spoken.Count);
            // With no spoken sound this passes trivially, so the Turkish row rests on the count
            // alone.
            Assert.All(spoken, sound => Assert.Equal(1, sound.Volume));
        });
    }
}
