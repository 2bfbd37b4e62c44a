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
            app.Wait(1);
            app.Kill();
        });

        Fresh.Engine(_device, _ =>
        {
            Assert.Equal(7, Preferences.GetInt("level"));
            Assert.Equal(0.1f, Preferences.GetFloat("revenue"));
            Assert.Equal("שלום \"you\"", Preferences.GetString("name"));
            Assert.Equal(-1, Preferences.GetInt("name", -1));
        });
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
            Preferences.SetInt("level", 2);
        });
        File.WriteAllText(FilePath, damage);

        Fresh.Engine(_device, _ =>
        {
            Assert.Equal(1, Preferences.GetInt("level"));
            Assert.Equal(damage, DataFolder.ReadText("preferences.damaged.json"));
        });
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_reported_and_left_alone()
    {
        _device.WithPreferences("{ 'level': 9 }");

        using (File.Open(FilePath, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            Fresh.Engine(_device, app =>
            {
                Preferences.SetInt("level", 1);

                Assert.False(Preferences.Save());
                Assert.True(app.HasLogged("preferences.json cannot be read"));
            });
        }

        Fresh.Engine(_device, _ => Assert.Equal(9, Preferences.GetInt("level")));
    }
}
