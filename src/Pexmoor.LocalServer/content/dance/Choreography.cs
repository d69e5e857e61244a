using System.Numerics;
using Pexmoor.Art;
using Pexmoor.Scoring;

namespace Pexmoor.LocalServer;

/// <summary>One move of a dance, a bar long, timed from the song's start.</summary>
public sealed record DanceMove(HandPath Path, int TimeMs, int DurationMs, bool IsGold)
{
    public string Name => Path.Name;

    public int EndMs => TimeMs + DurationMs;
}

/// <summary>
/// One coach's dance to a song. The drawn coach, the classifiers and the scripted accelerometer all read it,
/// so what is shown is what is scored.
/// </summary>
public sealed class Choreography
{
    public const int BeatsPerMove = 4;
    public const int IntroBars = 2;

    private const int OutroBars = 1;
    private const int DelayPerVersionMs = 100;
    private const int DistinctMoves = 8;

    // The score's scale counts on five ordinary moves before the first gold one.
    private const int FirstGoldMove = 7;
    private const int MovesBetweenGold = 8;

    private const float ReachMetres = 0.35f;
    private const float Gravity = 9.81f;

    /// <param name="coach">Counted from 0.</param>
    public Choreography(Song song, int coach = 0)
    {
        var barMs = song.BeatMs * BeatsPerMove;
        var startMs = IntroBars * barMs + (song.Version - 1) % 5 * DelayPerVersionMs;
        var count = (int)Math.Round(song.DurationMs / barMs) - IntroBars - OutroBars;
        Moves =
        [
            .. Sequence(song, coach).Take(count).Select((path, i) => new DanceMove(
                path, (int)(startMs + i * barMs), (int)barMs, IsGold: i % MovesBetweenGold == FirstGoldMove)),
        ];
    }

    /// <summary>What a phone that is held upright and still reads.</summary>
    public static Vector3 Rest => Vector3.UnitY;

    public IReadOnlyList<DanceMove> Moves { get; }

    public DanceMove? MoveAt(double ms) => Moves.FirstOrDefault(move => move.TimeMs <= ms && ms < move.EndMs);

    /// <summary>Where the marked hand is: -1 to 1 around its home position, x to the viewer's right and y up.</summary>
    public Vector2 HandAt(double ms) =>
        MoveAt(ms) is { } move ? move.Path.At((float)((ms - move.TimeMs) / move.DurationMs)) : Vector2.Zero;

    /// <summary>What a phone in the marked hand reads, in g.</summary>
    public Vector3 AccelerationAt(double ms)
    {
        const float StepSeconds = 0.04f;
        const double StepMs = StepSeconds * 1000;
        var bend = HandAt(ms - StepMs) - 2 * HandAt(ms) + HandAt(ms + StepMs);
        return Rest + new Vector3(bend * ReachMetres / (StepSeconds * StepSeconds * Gravity), 0);
    }

    /// <summary>The classifier file of a move, made from a recording of the coach dancing it.</summary>
    public byte[] ClassifierOf(DanceMove move)
    {
        const int Readings = 100;
        var recording = new MotionSample[Readings + 1];
        for (var i = 0; i <= Readings; i++)
        {
            var ms = move.TimeMs + move.DurationMs * i / Readings;
            var reading = AccelerationAt(ms);
            recording[i] = new(ms, reading.X, reading.Y, reading.Z);
        }
        return ClassifierFile.Create(recording);
    }

    /// <summary>A handful of moves that come round in changing order. Every second coach mirrors the first.</summary>
    private static IEnumerable<HandPath> Sequence(Song song, int coach)
    {
        var dice = new Dice(song.Seed);
        HandPath[] paths =
        [
            .. dice.Shuffled(Repertoire.For(song.Difficulty)).Take(DistinctMoves)
                .Select(path => path.Mirrored(dice.Next(8) ^ (coach % 2))),
        ];
        while (true)
        {
            foreach (var path in paths)
                yield return path;

            // The last move stays last, so that none is danced twice in a row.
            paths = [.. dice.Shuffled(paths[..^1]), paths[^1]];
        }
    }
}
