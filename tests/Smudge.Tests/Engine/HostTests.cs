namespace Smudge.Tests.Engine;

public class HostTests
{
    [Fact]
    public void Launches_on_one_device_draw_different_numbers_and_another_device_repeats_them()
    {
        using Device one = new(), another = new();

        Guid[] drawn = [Draw(one), Draw(one), Draw(one)];

        Assert.Distinct(drawn);
        Assert.Equal(drawn, new[] { Draw(another), Draw(another), Draw(another) });

        static Guid Draw(Device device)
        {
            var guid = new Guid[1];
            Fresh.Engine(device, _ => guid[0] = Chance.NewGuid());
            return guid[0];
        }
    }

    [Fact]
    public void Game_time_stands_still_in_the_background_when_frames_do() => Fresh.Engine(app =>
    {
        App.RunInBackground = false;
        var call = DelayedCall.After(1, () => { });

        app.Blur();
        app.Wait(2);
        app.Focus();
        Assert.False(call.IsDone);

        app.Wait(1);
        Assert.True(call.IsDone);
    });
}
