namespace Smudge.Tests.Reliability;

/// <summary>The runtime is handed the last launch's record of compiled methods only when it is as it was written.</summary>
public sealed class LaunchProfileTests
{
    [Theory]
    [InlineData("as written", true)]
    [InlineData("a byte changed", false)]
    [InlineData("cut short", false)]
    [InlineData("no sum", false)]
    [InlineData("a sum of other bytes", false)]
    public void A_record_that_does_not_add_up_to_its_sum_is_deleted_before_the_launch(string damage, bool kept)
    {
        var folder = Directory.CreateTempSubdirectory("smudge-profile-");
        try
        {
            string profile = Path.Join(folder.FullName, "launch.jit"), sum = Path.Join(folder.FullName, "launch.jit.sum");
            byte[] bytes = [.. Enumerable.Range(0, 1003).Select(i => (byte)(i * 7))];
            File.WriteAllText(sum, LaunchWarmup.Sum(bytes));
            switch (damage)
            {
                case "a byte changed":
                    bytes[501] ^= 0x5A;
                    break;
                case "cut short":
                    bytes = bytes[..1000];
                    break;
                case "no sum":
                    File.Delete(sum);
                    break;
                case "a sum of other bytes":
                    File.WriteAllText(sum, LaunchWarmup.Sum(bytes[1..]));
                    break;
            }

            File.WriteAllBytes(profile, bytes);
            LaunchWarmup.DiscardDamagedProfile(folder.FullName);
            Assert.Equal(kept, File.Exists(profile));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_sum_written_after_a_record_keeps_it_for_the_next_launch()
    {
        using var device = new Device().AtLevel(1);
        string profile = Path.Join(device.DataFolder, "launch.jit");
        Fresh.Game(device, game =>
        {
            game.WaitForLevel();
            File.WriteAllBytes(profile, [.. Enumerable.Range(0, 999).Select(i => (byte)i)]);
            LaunchWarmup.WriteProfileSum();
        });

        LaunchWarmup.DiscardDamagedProfile(device.DataFolder);
        Assert.True(File.Exists(profile));
    }
}
