/*
 * Checks how content is found, read, shared and read ahead, and how rolling files are written.
 * Faulty assets load as null, or as silence for a sound, and log an error that names the file.
 * Tests of sharing put files on a Device, load or warm them, and then compare instances or take
 * the files away to see what memory still holds. Work done in the background shows its results
 * after app.Frames, so the place of that call matters.
 */
namespace Smudge.Tests.Engine;

public class AssetTests
{
    [Fact]
    public void A_path_cannot_leave_its_folder()
    {
        using var device = new Device().WithContent("inside.txt", "here");
        string outside = Path.Join(Directory.CreateDirectory(device.DataFolder).FullName, "outside.txt");
        // The file really exists, so a null for a path that leads to it means a refusal and not an
        // absence.
        File.WriteAllText(outside, "secret");

        Fresh.Engine(device, _ =>
        {
            Assert.Equal("here", Assets.LoadText("inside.txt"));
            // "Art/../inside.txt" would end at a file that is there, yet it is refused too: a step
            // upwards is not allowed even when it leads back inside. Reading answers with null,
            // writing with an IOException.
            string[] paths = ["../data/outside.txt", outside, "Art/../inside.txt", "..\\data\\outside.txt", "a\0b", ""];
            foreach (string path in paths)
            {
                Assert.Null(Assets.LoadText(path));
                Assert.Throws<IOException>(() => DataFolder.Write(path, "x"));
            }
        });
    }

    [Theory]
    [InlineData("{\n  \"Key\": \"Nope\"\n}", "content/Thing.json: line 2, at $.Key")]
    [InlineData("{\n\n  \"Kye\": \"N\" }", "content/Thing.json: line 3, at $.Kye")]
    [InlineData("{ \"Icon\": \"Art/none\" }", "There is no picture \"Art/none\"")]
    [InlineData("{ \"Key\": ", "content/Thing.json: line 1")]
    public void A_malformed_asset_is_absent_and_the_error_names_the_place(string json, string error)
    {
        using var device = new Device().WithContent("Thing.json", json);

        Fresh.Engine(device, app =>
        {
            Assert.Null(Assets.Load<Thing>("Thing"));
            Assert.Contains(error, Assert.Single(app.Errors));
        });
    }

    [Fact]
    public void A_damaged_picture_is_absent_a_damaged_sound_is_silent_and_each_error_names_its_file()
    {
        using var device = new Device()
            .WithContent("empty.svg", "").WithContent("cut.svg", "<svg").WithContent("other.svg", "<html/>")
            .WithContent("text.png", "text").WithContent("cut.ogg", "OggS");

        Fresh.Engine(device, app =>
        {
            // The loads run in the order of the expected errors below, which are compared by
            // position.
            Assert.All(["empty", "cut", "other", "text"], name => Assert.Null(Assets.LoadPicture(name)));
            Assert.Empty(Assets.LoadSound("cut")!.Decode().Samples);

            Assert.Equal(
                ["content/empty.svg", "content/cut.svg", "content/other.svg", "content/text.png", "content/cut.ogg"],
                app.Errors.Select(error => error.Split(':')[0]));
            // "<svg" has four characters, so position 5 is just past its end, where the parser ran
            // out of text.
            Assert.Contains("Line 1, position 5", app.Errors[1]);
        });
    }

    [Fact]
    public void Warming_shares_the_records_named_and_the_vector_art_and_leaves_raster_art_art_that_is_no_picture_and_a_record_that_names_a_picture()
    {
        const string Promo = "Art/Promos/tumble-tower";
        const string Dot = """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><rect width="4" height="4"/></svg>""";
        using var device = new Device()
            .WithContent("Art/Deep/dot.svg", Dot).WithContent("Art/Deep/rigged.svg", Dot)
            .WithContent("Plain.json", """{ "a": "b" }""").WithContent("Thing.json", """{ "Icon": "Art/Deep/dot" }""");

        Fresh.Engine(device, app =>
        {
            // The set names art that warming must pass over, and the pairs give each record's type
            // and name.
            Assets.Warm(
                "Art", new HashSet<string> { "Art/Deep/rigged" }, (typeof(Dictionary<string, string>), "Plain"), (typeof(Thing), "Thing"));
            app.Frames();
            // With the files gone, whatever still loads must come from memory, and a null shows
            // that warming did not keep it.
            device.WithContent("Plain.json", null).WithContent("Thing.json", null).WithContent("Art/Deep/dot.svg", null)
                .WithContent("Art/Deep/rigged.svg", null).WithContent(Promo + ".png", null);

            Assert.Equal("b", Assets.Load<Dictionary<string, string>>("Plain")?["a"]);
            Assert.NotNull(Assets.LoadPicture("Art/Deep/dot"));
            Assert.Null(Assets.LoadPicture("Art/Deep/rigged"));
            Assert.Null(Assets.LoadPicture(Promo));
            Assert.Null(Assets.Load<Thing>("Thing"));
            Assert.Empty(app.Errors);
        });
    }

    [Fact]
    public void Art_read_early_is_shared_by_its_first_load_unless_another_folder_gave_it_or_it_could_not_be_read()
    {
        using var other = new Device().WithContent("Art/logo.svg", Box(2, 2));
        using var device = new Device()
            .WithContent("Art/logo.svg", Box(8, 4)).WithContent("Art/icon.svg", Box(4, 8)).WithContent("Art/cut.svg", "<svg");

        Fresh.Engine(device, app =>
        {
            // Both folders have an Art/logo. The load below must give the 8 by 4 picture of the
            // device's own folder, not this 2 by 2 one, so an early read counts only for the
            // folder it came from.
            Assets.ReadEarly(other.ContentFolder, "Art/logo");
            Assets.ReadEarly(device.ContentFolder, "Art/icon", "Art/cut");

            Assert.Equal(new Vector2(8, 4), Assets.LoadPicture("Art/logo")?.Size);
            var icon = Assets.LoadPicture("Art/icon");
            Assert.Equal((new Vector2(4, 8), "Art/icon"), (icon?.Size, icon?.AssetPath));
            Assert.Same(icon, Assets.LoadPicture("Art/icon"));
            Assert.Null(Assets.LoadPicture("Art/cut"));
            // The broken file was read early and then loaded, yet it is reported just once.
            Assert.Equal("content/Art/cut.svg", Assert.Single(app.Errors).Split(':')[0]);
        });

        static string Box(int width, int height) =>
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}"><rect width="{width}" height="{height}"/></svg>""";
    }

    [Fact]
    public void Only_what_was_read_ahead_last_is_held_and_whatever_is_not_taken_is_freed() => Fresh.Engine(app =>
    {
        var (early, taken, late, passed) = (new Held(), new Held(), new Held(), new Held());

        // Only the latest read is held: the second request displaces this one, whose result is
        // disposed and not kept.
        Assets.ReadAhead("early", () => early);
        Assets.ReadAhead("taken", () => taken);
        app.Frames();
        Assert.True(early.IsDisposed);
        Assert.Same(taken, Assets.TakeAhead<Held>("taken"));
        // Taking hands the object over, so a second take finds nothing, and the taker owns it: it
        // is still not disposed at the end of the test.
        Assert.Null(Assets.TakeAhead<Held>("taken"));

        Assets.ReadAhead("late", () => late);
        // Taken before a frame has passed, the result is not there yet. The caller gets null
        // without waiting, and the result is disposed when it arrives.
        Assert.Null(Assets.TakeAhead<Held>("late"));
        app.Frames();
        Assert.True(late.IsDisposed);

        Assets.ReadAhead("passed", () => passed);
        app.Frames();
        // Asking for another name also gives up what is held, so an unused result does not linger.
        Assert.Null(Assets.TakeAhead<Held>("other"));
        Assert.True(passed.IsDisposed);

        Assets.ReadAhead<Held>("faulty", () => null);
        app.Frames();
        Assert.Null(Assets.TakeAhead<Held>("faulty"));
        Assert.False(taken.IsDisposed);
    });

    [Fact]
    public void A_rolling_file_stays_bounded_and_keeps_the_latest_lines_which_a_worker_writes() => Fresh.Engine(app =>
    {
        var file = new RollingFile("lines.txt", mostBytes: 100);

        for (int i = 0; i < 110; i++)
            file.AppendLine($"line {i}");
        file.Flush();

        Assert.EndsWith("line 109\n", DataFolder.ReadText("lines.txt.old") + DataFolder.ReadText("lines.txt"));
        Assert.InRange(DataFolder.Read("lines.txt.old")!.Length, 100, 110);

        file.AppendLine("later");
        // AppendLine returns before the line is on disk; Flush, or some frames, must pass before
        // it can be read back.
        Assert.DoesNotContain("later", DataFolder.ReadText("lines.txt"));
        app.Frames();
        Assert.EndsWith("line 109\nlater\n", DataFolder.ReadText("lines.txt"));

        // A file left by an earlier run fills up with the lines of this one, and rolls over at the line that fills it.
        DataFolder.Write("left.txt", new string('x', 89) + "\n");
        // The file starts with 90 bytes. The lines bring it to 94, 98 and 102, so "six" fills it
        // and "ten" opens the new one.
        var next = new RollingFile("left.txt", mostBytes: 100);
        foreach (string line in new[] { "one", "two", "six", "ten" })
            next.AppendLine(line);
        next.Flush();
        Assert.EndsWith("x\none\ntwo\nsix\n", DataFolder.ReadText("left.txt.old"));
        Assert.Equal("ten\n", DataFolder.ReadText("left.txt"));
    });

    /// <summary>
    /// A record with a value that must be a known Key name and a picture given by its path, so that
    /// loading can fail at either.
    /// </summary>
    private sealed record Thing(Key Key, Picture? Icon);

    private sealed class Held : IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }
}
