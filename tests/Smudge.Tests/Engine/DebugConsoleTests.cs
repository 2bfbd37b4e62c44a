/*
 * Drives the debug console as a tester would, with F1, taps and typing. Rows and log lines may be
 * added before the console starts or while it is open, and the tests check that both turn up.
 * DebugConsole.Start must come before F1 has any effect, and the developer option decides whether
 * the modules' start does that.
 */
namespace Smudge.Tests.Engine;

public class DebugConsoleTests
{
    [Fact]
    public void F1_opens_the_console_only_once_it_has_started_and_it_shows_the_log_as_it_grows() => Fresh.Engine(app =>
    {
        app.PressKey(Key.F1);
        Assert.False(app.IsVisible("debugConsole"));

        DebugConsole.Start();
        Log.Info("<color=red>before</color>");
        app.PressKey(Key.F1);
        app.Tap("logButton");
        Log.Warning("after");
        app.Frames();
        var lines = app.Find("log").GetAllInChildren<Label>().Select(line => line.Text);
        // The newest line comes first and colour tags are removed. Only two lines are compared, so
        // older ones do not matter.
        Assert.Equal(["Warning: after", "Info: before"], lines.Take(2));

        app.PressKey(Key.F1);
        Assert.False(app.IsVisible("debugConsole"));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_console_starts_with_the_developer_option(bool dev)
    {
        using var device = new Device { Dev = dev };
        Fresh.Modules(device, _ => Assert.Equal(dev, DebugConsole.IsStarted));
    }

    [Fact]
    public void A_tester_edits_values_and_sees_a_containers_rows_arrive_in_their_place() => Fresh.Engine(app =>
    {
        // Exception is the last step of the level row, so one tap goes round to Info.
        var (on, level, speed) = (false, LogLevel.Exception, 1.5f);
        var more = new RowContainer();
        // The getter throws, and the row must still be listed. Its order, int.MinValue, puts it
        // above rows that were added earlier, as int.MaxValue keeps "More" at the bottom.
        more.Add(new ValueRow<int>("Broken", () => throw new InvalidOperationException(), null, "Page", int.MinValue));
        DebugConsole.Add(new ButtonRow("More", () => DebugConsole.Add(more), "Page", int.MaxValue));
        DebugConsole.Add(new ValueRow<bool>("On", () => on, value => on = value, "Page"));
        DebugConsole.Add(new ValueRow<LogLevel>("Level", () => level, value => level = value, "Page"));
        DebugConsole.Add(new ValueRow<float>("Speed", () => speed, value => speed = value, "Page"));
        DebugConsole.Start();
        app.PressKey(Key.F1);
        app.Tap("Page");

        app.Tap("On/value");
        app.Tap("Level/value");
        TypeSpeed("x");
        // "x" gives no number and leaves 1.5 alone, while "5" is typed after the text shown,
        // making 1.55.
        TypeSpeed("5");
        Assert.Equal((true, LogLevel.Info, 1.55f), (on, level, speed));

        // Changed behind the console's back: the row has to read the value again by itself.
        speed = 3;
        app.Wait(0.5);
        Assert.Equal("3", app.TextOf("Speed/value"));

        app.Tap("More");
        // The same container is added a second time, and its row must still appear just once.
        app.Tap("More");
        Assert.Equal(["Broken", "On", "Level", "Speed", "More"], app.Find("list/content").Children.Select(row => row.Name));

        void TypeSpeed(string text)
        {
            app.Tap("Speed/value");
            app.Type(text);
            app.PressKey(Key.Enter);
        }
    });
}
