/*
 * Checks that a launch profile is accepted only with a matching sum beside it. The first test
 * writes a record and its sum, damages one of them, and then asks IsProfileSafe, which deletes a
 * record that does not match. The second lets WriteProfileSum make the sum and asks the same
 * question after the engine run.
 */
namespace Smudge.Tests.Reliability;

/// <summary>The runtime is handed the last launch's record of compiled methods only when it is as it was written.</summary>
public sealed class LaunchProfileTests
{
    /// <summary>
    /// "Safe" also covers a bad record that was deleted, hence true with kept false. Only the
    /// folder, which stays in place, gives false.
    /// </summary>
    [Theory]
    [InlineData("as written", true, true)]
    [InlineData("a byte changed", true, false)]
    [InlineData("cut short", true, false)]
    [InlineData("no sum", true, false)]
    [InlineData("a sum of other bytes", true, false)]
    [InlineData("a folder in its place", false, true)]
    public void A_record_that_does_not_match_its_sum_is_deleted_or_else_not_read(string damage, bool safe, bool kept)
    {
        using var device = new Device();
        string folder = Directory.CreateDirectory(device.DataFolder).FullName;
        string profile = Path.Join(folder, "launch.jit"), sum = Path.Join(folder, "launch.jit.sum");
        byte[] bytes = [.. Enumerable.Range(0, 1003).Select(i => (byte)(i * 7))];
        // Taken from the whole record before the damage, so that changing or cutting the bytes
        // afterwards makes the two disagree.
        File.WriteAllText(sum, LaunchWarmup.Sum(bytes));
        switch (damage)
        {
            case "a byte changed":
                // XOR with a value other than zero is sure to change the byte: 501 * 7 leaves 179,
                // which becomes 233.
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

        if (damage == "a folder in its place")
            Directory.CreateDirectory(Path.Join(profile, "inside"));
        else
            File.WriteAllBytes(profile, bytes);
        Assert.Equal(safe, LaunchWarmup.IsProfileSafe(folder));
        // Must follow the call above, since that call does the deleting.
        Assert.Equal(kept, Path.Exists(profile));
    }

    [Fact]
    public void The_sum_written_after_a_record_keeps_it_for_the_next_launch()
    {
        using var device = new Device();
        string profile = Path.Join(device.DataFolder, "launch.jit");
        Fresh.Engine(device, _ =>
        {
            File.WriteAllBytes(profile, [.. Enumerable.Range(0, 999).Select(i => (byte)i)]);
            // The record has to be on disk first, because the sum is made from its bytes.
            LaunchWarmup.WriteProfileSum();
        });

        Assert.True(LaunchWarmup.IsProfileSafe(device.DataFolder));
        Assert.True(File.Exists(profile));
    }
}
