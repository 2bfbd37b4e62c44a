namespace PellucorGames.Engine;

/// <summary>
/// Adds the playing voices into one stereo signal, which a host's sound device pulls from its own thread. They all wait while
/// the application is paused.
/// </summary>
public sealed class Mixer : IAudioOutput
{
    public const int SampleRate = 44100;

    private readonly List<Voice> _voices = [];

    public IVoice Play(AudioClip clip, float volume, bool loop)
    {
        var voice = new Voice(loop, volume);
        App.RunOnWorker(() =>
        {
            voice.Waveform = clip.Decode();
            lock (_voices)
                _voices.Add(voice);
        });
        return voice;
    }

    /// <summary>Fills <paramref name="stereo"/> with the next left and right samples.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (_voices)
        {
            foreach (var voice in _voices)
                voice.AddTo(stereo);
            _voices.RemoveAll(static voice => voice.IsSilentForGood);
        }

        foreach (ref float sample in stereo)
            sample = Math.Clamp(sample, -1, 1);
    }

    private sealed class Voice(bool loop, float volume) : IVoice
    {
        /// <summary>A pause, a stop or a new volume takes up to 10 ms, because a sudden one clicks.</summary>
        private const float GainStep = 100f / SampleRate;

        private double _position;
        private float _gain;

        public Waveform? Waveform { get; set; }
        public float Volume { get; set; } = volume;
        public bool IsPaused { get; set; }
        public bool IsFinished { get; private set; }
        public bool IsSilentForGood => IsFinished && _gain == 0;

        public void Stop() => IsFinished = true;

        public void AddTo(Span<float> stereo)
        {
            if (Waveform is not { } wave)
                return;

            bool held = IsPaused || IsFinished || Focus.IsPaused;
            float target = held ? 0 : Math.Clamp(Volume, 0, 1);
            // A one-shot starts at once; a loop may begin away from silence, so it comes in like a resumed voice.
            if (_position == 0 && !loop)
                _gain = target;

            for (int i = 0; i < stereo.Length && !(held && _gain == 0); i += 2)
            {
                if (_position >= wave.Frames && (!loop || wave.Frames == 0))
                {
                    (IsFinished, _gain) = (true, 0);
                    return;
                }

                _position %= wave.Frames;
                _gain = Math.Clamp(target, _gain - GainStep, _gain + GainStep);
                stereo[i] += _gain * Sample(wave, 0);
                stereo[i + 1] += _gain * Sample(wave, Math.Min(1, wave.Channels - 1));
                _position += (double)wave.SampleRate / SampleRate;
            }
        }

        private float Sample(Waveform wave, int channel)
        {
            int frame = (int)_position;
            float here = wave.Samples[(frame * wave.Channels) + channel];
            float next = wave.Samples[((frame + 1) % wave.Frames * wave.Channels) + channel];
            return float.Lerp(here, next, (float)(_position - frame)) / short.MaxValue;
        }
    }
}
