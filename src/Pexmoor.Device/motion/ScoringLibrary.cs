/*
 * Adapts calls that pass arrays with lengths to one MoveScorer, decoding move names as UTF-8 and
 * reading only the stated length of each array. Loading, scoring and closing share that scorer,
 * while check needs only a static method and leaves it untouched.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Pexmoor.Scoring;

namespace Pexmoor.Device;

/// <summary>The classifier library's entry points, served by our own classifier, whose records have the app's layouts.</summary>
public sealed class ScoringLibrary : IVzScoring
{
    private readonly MoveScorer _scorer = new();

    public int load(byte[] moveName, int moveNameLength, byte[] classifier, int classifierLength) =>
        _scorer.Load(Encoding.UTF8.GetString(moveName, 0, moveNameLength), classifier.AsSpan(0, classifierLength)) ? 1 : 0;

    public void scoreMove(
        byte[] moveName, int moveNameLength, double startTime, int duration, BufferedMove[] samples, int sampleCount,
        ref ScoreResult result)
    {
        var window = MemoryMarshal.Cast<BufferedMove, MotionSample>(samples.AsSpan(0, sampleCount));
        var score = _scorer.ScoreMove(Encoding.UTF8.GetString(moveName, 0, moveNameLength), startTime, duration, window);
        // BitCast copies the bits and throws if the two structs differ in size, so their layouts
        // must change together.
        result = Unsafe.BitCast<MoveScore, ScoreResult>(score);
    }

    public int closeScoreWrapper() => _scorer.Close() ? 1 : 0;

    public int check(byte[] classifier, int classifierLength) =>
        MoveScorer.IsReadable(classifier.AsSpan(0, classifierLength)) ? 1 : 0;
}
