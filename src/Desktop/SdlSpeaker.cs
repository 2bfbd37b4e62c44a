/*
 * Opens the default playback device as a stereo float stream and lets SDL pull sound from the
 * mixer through the Feed callback. The callback is static and unmanaged, so it reaches the mixer
 * through a GCHandle passed as its user data. If no stream opens, Play hands out silent voices
 * instead of using the mixer.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace PellucorGames.Desktop;

/// <summary>Feeds the mixer to the sound device. Without a device, nothing is decoded and every sound is over at once.</summary>
internal sealed unsafe class SdlSpeaker : IAudioOutput, IDisposable
{
    private readonly Mixer _mixer = new();
    private readonly SDL_AudioStream* _stream;
    private GCHandle<Mixer> _handle;

    public SdlSpeaker()
    {
        _handle = new GCHandle<Mixer>(_mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.SampleRate };

        // Without a sound card, trying ALSA only prints a page of its errors. A sound server may still be there.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        nint mixer = GCHandle<Mixer>.ToIntPtr(_handle);
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, mixer);
        if (_stream is not null)
            SDL_ResumeAudioStreamDevice(_stream);
    }

    public IVoice Play(AudioClip clip, float volume, bool loop) =>
        _stream is null ? new Silence() : _mixer.Play(clip, volume, loop);

    public void Dispose()
    {
        // The stream goes first, because Feed may run until it is destroyed and needs the handle
        // while it does.
        SDL_DestroyAudioStream(_stream);
        _handle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesNeeded, int totalBytes)
    {
        // A block is 512 floats, or 2048 bytes. A request for 5000 bytes is met with three blocks,
        // 6144 bytes, and the surplus waits in the stream.
        const int BlockLength = 512;
        const int BlockBytes = BlockLength * sizeof(float);

        float* block = stackalloc float[BlockLength];
        for (; bytesNeeded > 0; bytesNeeded -= BlockBytes)
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(block, BlockLength));
            SDL_PutAudioStreamData(stream, (nint)block, BlockBytes);
        }
    }

    private sealed class Silence : IVoice
    {
        public float Volume { get; set; }
        public bool IsPaused { get; set; }
        /// <summary>
        /// Already finished, so code that waits for the end of a sound does not hang.
        /// </summary>
        public bool IsFinished => true;

        public void Stop() { }
    }
}
