namespace Pexmoor.Scoring;

/// <summary>The scoring library's three entry points: load a song's classifiers, score windows against them, close.</summary>
public sealed class MoveScorer
{
    private readonly Dictionary<string, MoveClassifier> _classifiers = [];

    /// <summary>Takes a move's classifier file in place of any earlier one; false when the file is damaged.</summary>
    public bool Load(string moveName, ReadOnlySpan<byte> file)
    {
        _classifiers.Remove(moveName);
        return ClassifierFile.Read(file) is { } classifier && _classifiers.TryAdd(moveName, classifier);
    }

    /// <summary>Whether a classifier file is whole and holds a move, so that it would load.</summary>
    public static bool IsReadable(ReadOnlySpan<byte> file) => ClassifierFile.Read(file) is not null;

    /// <summary>Scores the samples, oldest first, as the move danced from a start time on. An unknown move gives zeros.</summary>
    public MoveScore ScoreMove(string moveName, double startTime, int duration, ReadOnlySpan<MotionSample> samples) =>
        duration > 0 && !samples.IsEmpty && _classifiers.TryGetValue(moveName, out var classifier)
            ? classifier.Score(samples, startTime, duration)
            : default;

    /// <summary>Releases every classifier.</summary>
    public bool Close()
    {
        _classifiers.Clear();
        return true;
    }
}
