/*
 * Checks what the call journal holds after calls are recorded: time and arguments from the moment
 * of the call, arguments in the serializer's form, whole lines in each thread's order, and a call
 * made just before quitting. Three tests record inside an engine run and step frames before
 * reading back through CallsTo. The fourth runs the play command on the device's data folder and
 * reads the journal file that the run leaves behind.
 */
using PellucorGames.Sandbox;
using PellucorGames.Sdks;
using PellucorGames.Sdks.Admost;
using PellucorGames.Sdks.Mediation;

namespace Smudge.Tests.Sandbox;

public sealed class JournalTests : IDisposable
{
    private readonly Device _device = new();

    public void Dispose() => _device.Dispose();

    [Fact]
    public void A_call_is_journalled_with_its_time_and_arguments_as_they_were_when_it_was_made() => Fresh.Engine(app =>
    {
        // Made on a worker, which runs as the next frame begins: the line is written a frame later, the clock moved on.
        List<string> tags = ["level_3"];
        var madeAt = Time.UtcNow;
        App.RunOnWorker(() => Sdk.Of<IAdmostSdk>().TrackIapForAndroid("the receipt", 1.99m, "USD", tags));
        app.Frames(1);
        // The list changes after the call but before the journal is read, so arguments serialized
        // late would show both tags instead of level_3 alone.
        tags.Add("level_4");
        app.Wait(1);

        var made = Assert.Single(app.CallsTo("admost"));
        Assert.Equal(madeAt, made.Time);
        Assert.Equal("""["level_3"]""", made["tags"]);
    });

    [Fact]
    public void Arguments_are_written_as_the_serializer_writes_them() => Fresh.Engine(app =>
    {
        // Members declared as objects, as an event's parameters are, each of its own type; records within records.
        var args = new
        {
            count = 3,
            price = 1.99m,
            name = "a \"quoted\" name",
            missing = (string?)null,
            position = AdViewPosition.Middle,
            tags = new[] { "level_3", "level_4" },
            parameters = new[] { new { name = "level", value = (object)12L }, new { name = "share", value = (object)0.25 }, new { name = "mode", value = (object)"hard" } },
            boxed = (object)new { after = TimeSpan.FromSeconds(90), at = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc) },
        };
        Journal.Record("trial", "Shape", args);
        app.Frames(1);

        // Both sides go through the same serializer, so a change to its settings moves them
        // together; only a journal that writes arguments in another way fails.
        Assert.Equal(Json.Write(args), Assert.Single(app.CallsTo("trial")).Args.GetRawText());
    });

    [Fact]
    public void Calls_from_many_threads_are_journalled_whole_and_each_threads_in_the_order_it_made_them() => Fresh.Engine(app =>
    {
        const int Threads = 8, Calls = 200;
        Parallel.For(0, Threads, thread =>
        {
            for (int call = 0; call < Calls; call++)
            {
                Journal.Record("trial", $"thread{thread}", new { call });
                // Calls 0, 50, 100 and 150 of each thread also flush, so flushing competes with
                // recording on the other threads.
                if (call % 50 == 0)
                    Journal.Flush();
            }
        });
        app.Frames(2);

        var calls = app.CallsTo("trial");
        Assert.Equal(Threads * Calls, calls.Count);
        // Lines of different threads may interleave. Each thread records under its own call name,
        // so each group must hold 0 to 199 in order, with no gap or repeat.
        Assert.All(
            calls.GroupBy(made => made.Call),
            thread => Assert.Equal(Enumerable.Range(0, Calls), thread.Select(made => int.Parse(made["call"]!))));
    });

    [Fact]
    public void A_call_in_the_last_frame_reaches_the_journal_as_the_game_quits()
    {
        _device.WithPreferences("{ 'userConsent': 1 }");
        string script = Path.Join(Directory.CreateDirectory(_device.DataFolder).FullName, "script.txt");
        // The blur is the last step, which leaves no later step whose frames could write its
        // OnPause call.
        File.WriteAllText(script, "wait 3\nblur");

        Assert.Equal(0, WorkshopRun.Of("play", script, "--data-dir", _device.DataFolder).ExitCode);

        var lines = File.ReadLines(Path.Join(_device.DataFolder, Journal.Path));
        Assert.Contains(lines, line => line.Contains("\"call\":\"OnPause\"", StringComparison.Ordinal));
    }
}
