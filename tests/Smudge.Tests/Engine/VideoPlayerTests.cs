/*
 * Checks VideoPlayer from Prepare to Stop, and the error notices for what it cannot play. The
 * tests share a Device whose data folder holds the clips, and the constructor puts a small
 * red-then-blue GIF there before each test. PlayRedThenBlue is the common path for playable clips:
 * it prepares, plays into a texture, and samples the colour on screen over time.
 */
using System.ComponentModel;
using System.Diagnostics;
using SkiaSharp;

namespace Smudge.Tests.Engine;

public sealed class VideoPlayerTests : IDisposable
{
    /// <summary>One pixel, red for half a second and then blue for half a second.</summary>
    private const string RedThenBlueGif = "474946383961" + "01000100800000" + "FF0000" + "0000FF"
        + "21F9040032000000" + "2C000000000100010000" + "0202440100"
        + "21F9040032000000" + "2C000000000100010000" + "02024C0100" + "3B";

    private readonly Device _device = new();

    public VideoPlayerTests() => File.WriteAllBytes(PathOf("clip.gif"), Convert.FromHexString(RedThenBlueGif));

    public void Dispose() => _device.Dispose();

    [Fact]
    public void An_animation_is_prepared_later_loops_and_stops() =>
        Fresh.Engine(_device, app => PlayRedThenBlue(app, "clip.gif", 1));

    /// <summary>
    /// The space and the semicolon in the clip's name check that a path with such characters still
    /// works as one name.
    /// </summary>
    [Fact]
    public void Other_formats_play_through_ffmpeg_or_give_one_error_notice_without_it()
    {
        // A machine without ffmpeg cannot play the clip; the player must then say so once, and play nothing.
        File.Copy(Path.Join(AppContext.BaseDirectory, "Fixtures", "red-then-blue.mp4"), PathOf("a; b.mp4"));
        if (FfmpegIsOnThePath())
        {
            Fresh.Engine(_device, app => PlayRedThenBlue(app, "a; b.mp4", 64));
            return;
        }

        Fresh.Engine(_device, app =>
        {
            var player = new SceneObject("video").Add(new VideoPlayer { Url = PathOf("a; b.mp4") });
            List<string> errors = [];
            player.ErrorReceived += errors.Add;
            player.Play();
            app.Wait(3);

            Assert.Contains("ffmpeg is not on the path", Assert.Single(errors));
            Assert.False(player.IsPlaying || player.IsPrepared);
        });
    }

    private static bool FfmpegIsOnThePath()
    {
        try
        {
            // Start throws Win32Exception when there is no such program. The output is read to its
            // end before the wait, since a child blocked on a full pipe would never exit.
            using var probe = Process.Start(new ProcessStartInfo("ffmpeg", ["-version"]) { RedirectStandardOutput = true });
            probe!.StandardOutput.ReadToEnd();
            probe.WaitForExit();
            return probe.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    [Fact]
    public void What_cannot_be_played_gives_one_error_notice() => Fresh.Engine(_device, app =>
    {
        File.WriteAllText(PathOf("cut.gif"), "GIF89a");
        // The clip that this list names does exist, so a player that followed the list would find
        // something to play.
        File.WriteAllText(PathOf("list.mp4"), "ffconcat version 1.0\nfile clip.gif\n");
        var player = new SceneObject("video").Add<VideoPlayer>();
        List<string> errors = [];
        player.ErrorReceived += errors.Add;

        string?[] urls =
            [null, PathOf("none.mp4"), PathOf("cut.gif"), PathOf("list.mp4"), "concat:a|b", "https://pellucor.example/none.mp4"];
        foreach (string? url in urls)
        {
            errors.Clear();
            player.Url = url;
            player.Play();
            // The error must come in a later frame, not from inside Play. One player serves all
            // the cases, so a failure must also leave it ready for the next.
            Assert.Empty(errors);
            app.Wait(3);

            Assert.Contains($"\"{url}\"", Assert.Single(errors));
            Assert.False(player.IsPlaying || player.IsPrepared);
        }
    });

    [Fact]
    public void A_hidden_player_prepares_only_the_video_it_was_last_given() => Fresh.Engine(_device, app =>
    {
        var player = new SceneObject("video", active: false).Add(new VideoPlayer { Url = PathOf("clip.gif") });
        List<int> widths = [];
        player.Prepared += () => widths.Add(player.Width);

        player.Prepare();
        player.Url = Assets.PathOf("Art/Promos/fishy-business.webp");
        player.Prepare();
        app.Frames(5);

        // The first clip is one pixel wide, so a single width above 1 shows that its request was
        // dropped for the later one.
        Assert.True(Assert.Single(widths) > 1);
    });

    /// <summary>
    /// Creates the data folder if need be and leaves an existing one as it is, so the constructor
    /// can call this first.
    /// </summary>
    private string PathOf(string file) => Path.Join(Directory.CreateDirectory(_device.DataFolder).FullName, file);

    private void PlayRedThenBlue(TestPlayer app, string file, int size)
    {
        var image = new SceneObject("video").Sized(200, 200).Add<RawImage>();
        var player = image.Owner.Add(new VideoPlayer { Url = PathOf(file), IsLooping = true });
        player.Prepared += () =>
        {
            // The texture takes the video's own size, so it is made only when the player reports
            // that it is prepared.
            player.TargetTexture = new RenderTexture(player.Width, player.Height);
            image.Picture = player.TargetTexture.Picture;
            player.Play();
        };

        player.Prepare();
        Assert.False(player.IsPrepared);
        app.WaitUntil(() => player.IsPlaying);
        Assert.Equal((size, size), (player.Width, player.Height));

        // The waits add up: samples at 0.25, 0.75, 1.25 and 1.75 seconds each fall a quarter
        // second from a change of colour.
        Assert.Equal(["red", "blue", "red", "blue"], [After(0.25), After(0.5), After(0.5), After(0.5)]);
        player.Stop();
        // At 2.25 a running loop would show red; blue means that Stop leaves the last picture
        // standing.
        Assert.Equal("blue", After(0.5));

        player.IsLooping = false;
        player.Play();
        // The second sample is at 1.25, past the clip's end: a loop would be red again, while a
        // finished player holds its last blue.
        Assert.Equal(["red", "blue"], [After(0.25), After(1)]);
        Assert.False(player.IsPlaying);

        string After(double seconds)
        {
            app.Wait(seconds);
            // Wide limits allow for colours that video coding shifts a little. Any other colour is
            // returned as text, so a failed comparison shows it.
            return app.ColorAt(Screen.CanvasSize / 2) switch
            {
                { Red: > 200, Blue: < 50 } => "red",
                { Blue: > 200, Red: < 50 } => "blue",
                SKColor other => other.ToString(),
            };
        }
    }
}
