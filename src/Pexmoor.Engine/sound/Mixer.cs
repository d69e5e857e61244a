namespace Pexmoor.Engine;

/// <summary>Sound that is made as it is needed. Read on the audio thread, and not at all without a sound device.</summary>
public interface ISoundStream
{
    /// <summary>Fills the buffer with interleaved stereo at <see cref="Mixer.SampleRate"/> and answers how many values it wrote.</summary>
    int Read(Span<float> stereo);
}

/// <summary>Adds up everything that is sounding. The host reads the result on its audio thread.</summary>
public sealed class Mixer
{
    public const int SampleRate = 48000;

    private readonly List<Voice> _voices = [];
    private float[] _scratch = [];

    /// <summary>Hears, and may change, each mixed buffer. Runs on the audio thread.</summary>
    public event Action<Span<float>>? Mixed;

    /// <summary>Whether there is anything to read; the host may rest its device while there is not.</summary>
    public bool IsSounding
    {
        get
        {
            lock (_voices)
                return !Paused && _voices.Exists(static voice => voice.IsPlaying);
        }
    }

    internal bool Paused { get; set; }

    /// <summary>Plays mono samples at <see cref="SampleRate"/>.</summary>
    public Voice Play(float[] samples, float volume = 1, bool loop = false) =>
        Add(new Voice(new SampleStream(samples, loop), volume, loop ? null : (double)samples.Length / SampleRate));

    /// <summary>Plays the stream until its voice is stopped.</summary>
    public Voice Play(ISoundStream stream, float volume = 1) => Add(new Voice(stream, volume, null));

    /// <summary>Fills the buffer with interleaved stereo.</summary>
    public void Read(Span<float> stereo)
    {
        stereo.Clear();
        lock (_voices)
        {
            if (_scratch.Length < stereo.Length)
                _scratch = new float[stereo.Length];

            foreach (var voice in _voices)
            {
                var count = Paused || voice.IsStopped ? 0 : voice.Stream.Read(_scratch.AsSpan(0, stereo.Length));
                for (var i = 0; i < count; i++)
                    stereo[i] += _scratch[i] * voice.Volume;
            }
        }

        foreach (ref var value in stereo)
            value = Math.Clamp(value, -1, 1);
        Mixed?.Invoke(stereo);
    }

    internal void StopAll()
    {
        lock (_voices)
            _voices.Clear();
    }

    private Voice Add(Voice voice)
    {
        lock (_voices)
        {
            _voices.RemoveAll(static old => !old.IsPlaying);
            _voices.Add(voice);
        }

        return voice;
    }

    private sealed class SampleStream(float[] samples, bool loop) : ISoundStream
    {
        private int _position;

        public int Read(Span<float> stereo)
        {
            var written = 0;
            for (; written + 1 < stereo.Length && _position < samples.Length; written += 2)
            {
                stereo[written] = stereo[written + 1] = samples[_position++];
                if (loop && _position == samples.Length)
                    _position = 0;
            }

            return written;
        }
    }
}

/// <summary>One sound that is playing.</summary>
public sealed class Voice
{
    // The device plays a little behind the clock.
    private const double Latency = 0.1;

    private readonly TimeProvider _time = Clock.Provider;
    private readonly long _start;
    private readonly double? _seconds;

    internal Voice(ISoundStream stream, float volume, double? seconds) =>
        (Stream, Volume, _seconds, _start) = (stream, volume, seconds, _time.GetTimestamp());

    public float Volume { get; set; }

    /// <summary>Goes by the clock, so that the app behaves the same without a sound device.</summary>
    public bool IsPlaying => !IsStopped && !(_time.GetElapsedTime(_start).TotalSeconds > _seconds + Latency);

    internal ISoundStream Stream { get; }

    internal bool IsStopped { get; private set; }

    public void Stop() => IsStopped = true;
}
