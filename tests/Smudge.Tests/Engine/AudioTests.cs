/*
 * Checks sound at two levels. AudioSource is judged by the sounds that the app's host recorded,
 * while Mixer is run directly and its output buffers are compared with the clip's decoded samples.
 * The last tests hold a clip's stated length against its decoded samples and against a file with a
 * damaged page.
 */
using System.Buffers.Binary;

namespace Smudge.Tests.Engine;

public class AudioTests
{
    [Fact]
    public void A_paused_clip_goes_on_where_it_was_and_stopping_ends_the_one_shots_too() => Fresh.Engine(app =>
    {
        var source = new SceneObject("source").Add(new AudioSource { Clip = Assets.LoadSound("Sounds/music"), Loop = true });

        source.Play();
        source.Pause();
        Assert.False(source.IsPlaying);
        source.Play();
        source.PlayOneShot(Assets.LoadSound("Sounds/win"));
        Assert.True(source.IsPlaying);
        source.Stop();

        // Play was called twice, yet "music" is listed once: the second call resumed the paused
        // sound and did not start another.
        Assert.Equal(["music", "win"], app.Host.Sounds.Select(sound => sound.Name));
        Assert.All(app.Host.Sounds, sound => Assert.True(sound.WasStopped));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_mixer_plays_a_clip_at_its_volume_once_or_round_and_round(bool loop) => Fresh.Engine(app =>
    {
        var clip = Assets.LoadSound("Sounds/rub")!;
        var mixer = new Mixer();
        var voice = mixer.Play(clip, 0.5f, loop);
        app.Frames();
        short[] samples = clip.Decode().Samples;
        // The mixer writes two floats for each sample of this clip, left and right, so one buffer
        // holds exactly one round of it.
        float[] first = new float[samples.Length * 2], second = new float[samples.Length * 2];

        // While the focus is taken the output is silent and the clip stands still: the next buffer
        // still begins with its opening sample.
        using (Focus.Take())
            mixer.Mix(first);
        Assert.Equal(0, first.Max());
        mixer.Mix(first);
        mixer.Mix(second);

        Assert.Equal(samples.Max() * 0.5f / short.MaxValue, first.Max(), 1e-5);
        float opening = samples[0] * 0.5f / short.MaxValue;
        // A single play starts at full strength, so the ratio is 1. A loop is faded in, so its
        // first value is close to 0.
        Assert.InRange(first[0] / opening, loop ? 0 : 1 - 1e-4, loop ? 0.01 : 1 + 1e-4);
        // A hundredth of a second in two channels. The fade-in makes the rounds differ there, so
        // they are compared after it: the loop repeats itself exactly, and the single play has
        // turned to silence.
        const int Ramp = 2 * Mixer.SampleRate / 100;
        Assert.Equal(loop ? first[Ramp..] : new float[first.Length - Ramp], second[Ramp..]);
        Assert.Equal(!loop, voice.IsFinished);
    });

    [Fact]
    public void Every_sound_is_as_long_as_its_decoded_samples() => Fresh.Engine(_ =>
    {
        foreach (string file in Directory.EnumerateFiles(Path.Join(GameOptions.ContentFolder, "Sounds"), "*.ogg"))
        {
            var clip = Assets.LoadSound("Sounds/" + Path.GetFileNameWithoutExtension(file))!;
            var waveform = clip.Decode();
            // Samples counts the values of all channels together, hence the division by the
            // channels before the rate.
            Assert.Equal((double)waveform.Samples.Length / waveform.Channels / waveform.SampleRate, clip.Seconds, 1e-6);
        }
    });

    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(1L << 40)]
    [InlineData(0L)]
    public void A_page_that_fails_its_checksum_is_passed_over_as_the_decoder_does(long damaged) => Fresh.Engine(_ =>
    {
        byte[] file = File.ReadAllBytes(Path.Join(GameOptions.ContentFolder, "Sounds", "win.ogg"));
        int last = file.AsSpan().LastIndexOf("OggS"u8);
        // In an Ogg page header the eight bytes from offset 6 hold the position that the length is
        // read from. The checksum is left as it was, so it no longer fits and the page must not
        // count, whatever position it claims.
        BinaryPrimitives.WriteInt64LittleEndian(file.AsSpan(last + 6), damaged);

        // The length is that of the pages before the damaged one, as if the file ended there.
        Assert.Equal(new AudioClip("Sounds/win", file[..last]).Seconds, new AudioClip("Sounds/win", file).Seconds, 1e-6);
    });
}
