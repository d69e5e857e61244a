using Pexmoor.Art;

namespace Pexmoor.LocalServer;

/// <summary>A song's music: drums, a bass and a plucked tune over four chords. Any stretch can be asked for.</summary>
public sealed class SongBeat
{
    private const double Volume = 0.3;
    private const double FadeOutSeconds = 1.5;
    private const int StepsPerBar = 2 * Choreography.BeatsPerMove;
    private const int Silent = -1;

    // Semitones above the key's root, for each of four bars.
    private static readonly int[][] Progressions = [[0, 7, 9, 5], [9, 5, 0, 7], [0, 9, 5, 7], [2, 7, 0, 9]];
    private static readonly int[] Pentatonic = [0, 2, 4, 7, 9, 12, Silent, Silent];

    private readonly double _beatSeconds, _seconds, _rootHertz;
    private readonly int[] _chords, _tune;

    public SongBeat(Song song)
    {
        var dice = new Dice(song.Seed);
        (_beatSeconds, _seconds) = (song.BeatMs / 1000, song.DurationMs / 1000.0);
        _rootHertz = 65.4 * Interval(dice.Next(7));
        _chords = dice.Pick(Progressions);
        _tune = [.. Enumerable.Range(0, 2 * StepsPerBar).Select(_ => dice.Pick(Pentatonic))];
    }

    /// <summary>Writes mono samples from -1 to 1. Before the song's start and after its end they are silent.</summary>
    public void Fill(Span<float> samples, double fromMs, int sampleRate)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var time = fromMs / 1000 + (double)i / sampleRate;
            var level = time < 0 ? 0 : Math.Clamp((_seconds - time) / FadeOutSeconds, 0, 1);
            samples[i] = level == 0 ? 0 : (float)(Volume * level * At(time));
        }
    }

    private double At(double time)
    {
        var stepSeconds = _beatSeconds / 2;
        var step = (int)(time / stepSeconds);
        var sinceStep = time - step * stepSeconds;
        var bar = step / StepsPerBar;

        var sound = step % 2 == 0 ? Kick(sinceStep) : Hat(sinceStep);
        if (step % 4 == 2)
            sound += Clap(sinceStep);
        if (step % 2 == 1)
            sound += 0.6 * Pluck(_rootHertz * Interval(_chords[bar % _chords.Length]), sinceStep, decay: 5);
        if (bar >= Choreography.IntroBars && _tune[step % _tune.Length] is var note and not Silent)
            sound += 0.28 * Pluck(_rootHertz * 4 * Interval(note), sinceStep, decay: 9);

        // Every sound ends with its step; fading the last moment keeps that from clicking.
        return sound * Math.Min((stepSeconds - sinceStep) / 0.02, 1);
    }

    private static double Interval(int semitones) => Math.Pow(2, semitones / 12.0);

    private static double Kick(double t) => Math.Sin(Math.Tau * (48 * t + 3.2 * (1 - Math.Exp(-30 * t)))) * Math.Exp(-13 * t);

    private static double Hat(double t) => 0.12 * Noise(t) * Math.Exp(-70 * t);

    private static double Clap(double t) => (0.25 * Noise(t) + 0.2 * Math.Sin(Math.Tau * 190 * t)) * Math.Exp(-26 * t);

    private static double Pluck(double hertz, double t, double decay)
    {
        var phase = Math.Tau * hertz * t;
        return Math.Sin(phase + 1.4 * Math.Exp(-12 * t) * Math.Sin(phase)) * Math.Exp(-decay * t) * Math.Min(t / 0.005, 1);
    }

    private static double Noise(double t) => Math.Sin(t * 1.29898e7) * 43758.5453 % 1;
}
