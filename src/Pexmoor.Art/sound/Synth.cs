namespace Pexmoor.Art;

/// <summary>A small synthesiser: turns tones into mono samples between -1 and 1. The same tones give the same samples.</summary>
public static class Synth
{
    private const float AttackSeconds = 0.003f;
    private const float DecayRate = 4;
    private const int ConcertANote = 69;
    private const float ConcertAFrequency = 440;

    // Leaves room for a chord before the limiter bends it.
    private const float Headroom = 0.4f;

    public static float[] Render(IReadOnlyCollection<Tone> tones, int sampleRate)
    {
        var samples = new float[(int)MathF.Ceiling(tones.Select(tone => tone.End).DefaultIfEmpty().Max() * sampleRate)];
        foreach (var tone in tones)
            Add(tone, samples, sampleRate);
        foreach (ref var sample in samples.AsSpan())
            sample = MathF.Tanh(sample * Headroom);
        return samples;
    }

    /// <summary>The notes one after another, <paramref name="step"/> seconds apart; with a step of 0, a chord.</summary>
    public static Tone[] Run(Instrument instrument, float step, float length, params int[] notes) =>
        [.. notes.Select((note, index) => new Tone(instrument, note, length) { Start = index * step })];

    private static void Add(Tone tone, float[] samples, int sampleRate)
    {
        var first = (int)(tone.Start * sampleRate);
        var count = Math.Min((int)(tone.Length * sampleRate), samples.Length - first);
        var step = MathF.Tau * ConcertAFrequency * MathF.Pow(2, (tone.Note - ConcertANote) / 12) / sampleRate;
        var glide = MathF.Pow(2, tone.Glide / 12 / count);
        var noise = new BandNoise(seed: first + (int)tone.Note);
        var phase = 0f;
        for (var i = 0; i < count; i++, step *= glide)
        {
            var progress = (float)i / count;
            phase = (phase + step) % MathF.Tau;
            var isNoise = tone.Instrument is Instrument.Tap or Instrument.Breath;
            var wave = isNoise ? noise.Next(step) : Wave(tone.Instrument, phase, progress);
            samples[first + i] += tone.Gain * wave * Envelope(tone.Instrument, progress, (float)i / sampleRate);
        }
    }

    // The overtones of a struck instrument fade sooner than its fundamental.
    private static float Wave(Instrument instrument, float phase, float progress) => MathF.Sin(phase) + instrument switch
    {
        Instrument.Pluck => (1 - progress) * (0.4f * MathF.Sin(2 * phase) + 0.15f * MathF.Sin(3 * phase)),
        Instrument.Bell => (1 - progress) * (1 - progress) * 0.25f * MathF.Sin(4 * phase),
        Instrument.Pad => 0.2f * MathF.Sin(2 * phase) + 0.1f * MathF.Sin(3 * phase),
        _ => 0,
    };

    // Every envelope starts and ends at zero, so that no tone clicks.
    private static float Envelope(Instrument instrument, float progress, float seconds) =>
        instrument is Instrument.Pad or Instrument.Breath
            ? 0.3f * (1 - MathF.Cos(MathF.Tau * MathF.Pow(progress, 0.7f)))
            : Math.Min(1, seconds / AttackSeconds) * MathF.Exp(-DecayRate * progress) * (1 - progress);

    /// <summary>White noise through a band-pass filter.</summary>
    private sealed class BandNoise(int seed)
    {
        private const float Damping = 0.7f;
        private const float HighestStableStep = 1.1f;

        private readonly Random _random = new(seed);
        private float _low;
        private float _band;

        public float Next(float step)
        {
            step = Math.Min(step, HighestStableStep);
            _low += step * _band;
            _band += step * (_random.NextSingle() * 2 - 1 - _low - Damping * _band);

            // A lower band is narrower and lets less through; this evens the loudness out.
            return _band * 0.7f / MathF.Sqrt(step);
        }
    }
}
