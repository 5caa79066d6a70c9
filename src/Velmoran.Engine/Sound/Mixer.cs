namespace Velmoran.Engine;

/// <summary>Sums the playing clips into one mono stream. The audio device may pull from it on any thread.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44_100;

    // Also what keeps the list short when there is no audio device to drain it.
    private const int MaxVoices = 24;

    // Up to here the sum passes unchanged; above, it is bent so that it never clips.
    private const float Knee = 0.8f;

    private readonly Lock _lock = new();
    private readonly List<Voice> _voices = [];

    /// <summary>Raised on the game's thread for each clip that starts audibly.</summary>
    public event Action<AudioClip>? EPlayed;

    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_lock)
        {
            foreach (var voice in _voices)
                voice.AddTo(output);
            _voices.RemoveAll(static voice => voice.IsOver);
        }

        foreach (ref float sample in output)
        {
            float excess = MathF.Abs(sample) - Knee;
            if (excess > 0)
                sample = MathF.CopySign(Knee + ((1 - Knee) * MathF.Tanh(excess / (1 - Knee))), sample);
        }
    }

    internal void Play(AudioSource source, AudioClip clip, float volume)
    {
        lock (_lock)
        {
            if (_voices.Count == MaxVoices)
                _voices.RemoveAt(0);
            _voices.Add(new Voice(source, clip, volume));
        }

        if (source.Volume > 0)
            EPlayed?.Invoke(clip);
    }

    internal void Stop(AudioSource source)
    {
        lock (_lock)
            _voices.RemoveAll(voice => voice.Source == source);
    }

    private sealed class Voice(AudioSource source, AudioClip clip, float volume)
    {
        private int _position;

        public AudioSource Source => source;

        public bool IsOver => _position >= clip.Samples.Length;

        public void AddTo(Span<float> output)
        {
            var samples = clip.Samples[_position..];
            float gain = source.Volume * volume / short.MaxValue;
            int count = Math.Min(samples.Length, output.Length);
            for (int i = 0; i < count; i++)
                output[i] += samples[i] * gain;
            _position += count;
        }
    }
}
