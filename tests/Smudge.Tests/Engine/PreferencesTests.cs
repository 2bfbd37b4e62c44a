/*
 * Checks that preferences outlive the run that set them, even when it is killed or their files are
 * damaged, locked or write-protected. Each call to Fresh starts a run on the same device, so a
 * later run reads what an earlier one left in the data folder. The test framework makes a new
 * instance for each test, so tests share no device.
 */
namespace Smudge.Tests.Engine;

public sealed class PreferencesTests : IDisposable
{
    private readonly Device _device = new();

    private string FilePath => Path.Join(_device.DataFolder, "preferences.json");

    public void Dispose() => _device.Dispose();

    [Fact]
    public void A_change_survives_a_crash_one_second_later()
    {
        Fresh.Engine(_device, app =>
        {
            Preferences.SetInt("level", 7);
            Preferences.SetFloat("revenue", 0.1f);
            Preferences.SetString("name", "שלום \"you\"");
            // Nothing calls Save here: the changes must reach the file by themselves within this
            // second.
            app.Wait(1);
            app.Kill();
        });

        Fresh.Engine(_device, _ =>
        {
            Assert.Equal(7, Preferences.GetInt("level"));
            Assert.Equal(0.1f, Preferences.GetFloat("revenue"));
            Assert.Equal("שלום \"you\"", Preferences.GetString("name"));
            // A value of another kind counts as missing: the string read as an integer gives the
            // default passed in.
            Assert.Equal(-1, Preferences.GetInt("name", -1));
        });
    }

    [Fact]
    public void Closing_the_window_gives_the_quit_notice_and_saves_what_was_changed_even_then()
    {
        Fresh.Engine(_device, app =>
        {
            new SceneObject("saver").Add<CountsQuits>();
            Preferences.SetInt("level", 3);

            app.Send(new HostEvent(HostEventKind.QuitRequested));

            Assert.True(App.IsQuitting);
            // No frame runs between the request and the kill, so the save must have happened
            // within Send, and after OnQuit, or its count would be lost.
            app.Kill();
        });

        Fresh.Engine(_device, _ => Assert.Equal((3, 1), (Preferences.GetInt("level"), Preferences.GetInt("quits"))));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"level\": 3")]
    [InlineData("[1]")]
    [InlineData("{\"level\": {}}")]
    public void A_damaged_file_is_set_aside_and_the_good_copy_used(string damage)
    {
        Fresh.Engine(_device, _ =>
        {
            Preferences.SetInt("level", 1);
            Preferences.Save();
            // The copy used is one save behind, so the later run expects 1, and this change is
            // lost with the damaged file.
            Preferences.SetInt("level", 2);
        });
        File.WriteAllText(FilePath, damage);

        Fresh.Engine(_device, _ =>
        {
            Assert.Equal(1, Preferences.GetInt("level"));
            Assert.Equal(damage, DataFolder.ReadText("preferences.damaged.json"));
        });
    }

    [Theory]
    [InlineData("preferences.json")]
    [InlineData("preferences.previous.json")]
    public void A_file_that_cannot_be_read_is_left_alone_and_the_player_is_told(string file)
    {
        string path = Path.Join(Directory.CreateDirectory(_device.DataFolder).FullName, file);
        File.WriteAllText(path, """{ "level": 9 }""");

        // FileShare.None keeps the file from being opened by others until the using block ends,
        // after which the last run can read it.
        using (File.Open(path, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            Fresh.Modules(_device, app =>
            {
                Preferences.SetInt("level", 1);
                Assert.False(Preferences.Save());
                Assert.True(app.HasLogged($"{file} cannot be read"));

                app.Frames();
                Assert.Contains("can't be read", app.TextOf("saveTroubleNotice"));
                app.Tap("saveTroubleNotice/dismissButton");
                app.Wait(2);
                // The dismissed notice stays away although the file is still locked.
                Assert.False(app.IsVisible("saveTroubleNotice"));
            });
        }

        // Only the locked file was put there, so in the second case 9 can come only from the
        // previous copy, and no main file with level 1 may have been written.
        Fresh.Engine(_device, _ => Assert.Equal(9, Preferences.GetInt("level")));
    }

    [Fact]
    public void A_write_protected_file_is_kept_and_the_save_is_tried_again_until_it_works() =>
        Fresh.Modules(_device.WithPreferences("{ 'level': 9 }"), app =>
        {
            var file = new FileInfo(FilePath) { IsReadOnly = true };
            Preferences.SetInt("level", 10);
            app.Wait(5);

            // The prepared text has no space after the colon, whereas a save writes one, as the
            // later check shows; this is still the untouched file.
            Assert.Contains("\"level\":9", File.ReadAllText(FilePath));
            Assert.Contains("isn't being saved", app.TextOf("saveTroubleNotice"));
            // Five seconds of failed tries must log the error only once.
            Assert.Single(app.Errors, error => error.Contains("preferences.json cannot be written"));

            file.IsReadOnly = false;
            app.Wait(1);

            Assert.Contains("\"level\": 10", File.ReadAllText(FilePath));
            Assert.False(app.IsVisible("saveTroubleNotice"));
        });

    [Fact]
    public void A_save_begun_beside_the_frame_writes_the_values_of_its_ask_and_none_of_a_change_made_together() =>
        Fresh.Engine(_device, app =>
        {
            Preferences.SetInt("coins", 1);
            // The values are taken at this call, while the writing waits for the worker.
            Preferences.SaveInBackground();
            Preferences.SaveTogether(() =>
            {
                Preferences.SetInt("delivered", 1);

                // The worker runs while the changes are being made, as it may on a device.
                app.Frames();
                Assert.Contains("\"coins\": 1", File.ReadAllText(FilePath));
                Assert.DoesNotContain("delivered", File.ReadAllText(FilePath));
                Preferences.SetInt("goods", 1);
            });

            // No frame has run since the change, so SaveTogether itself must write before it
            // returns.
            Assert.Contains("\"goods\": 1", File.ReadAllText(FilePath));
        });

    private sealed class CountsQuits : Component
    {
        protected internal override void OnQuit() => Preferences.SetInt("quits", Preferences.GetInt("quits") + 1);
    }
}
