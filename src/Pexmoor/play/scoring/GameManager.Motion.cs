namespace Pexmoor;

// Sampling the accelerometer, and choosing which window of samples stands for a move.
public sealed partial class GameManager
{
    /// <summary>Milliseconds waited after a move's end; the candidate windows end within twice that span.</summary>
    private const int _slidingWindowLength = 75;

    private const float _wiiMaxSensorValue = 3.4f;
    private const float PointerPull = 0.2f;

    private readonly bool _autoAdjustEnabled = true;
    private readonly List<BufferedMove> _bufferedMoves = [];
    private int _longestMove;

    /// <summary>
    /// Which candidate counts, from 0 (the window that ends last) to 1 (the one that ends first). It drifts towards the
    /// best candidate, and so learns over the songs how early or late this player dances.
    /// </summary>
    public float scorePointer { get; private set; } = 0.5f;

    public override void FixedRun()
    {
        if (_startPlayFlag && Clock.Frame % 2 == 0)
            _CheckMotion();
    }

    private void _CheckMotion()
    {
        if (isStalling)
            return;

        try
        {
            var reading = App.Platform.Accelerometer.Acceleration;
            var now = BasicFunc.getCurrentTime();
            var index = AddSample(new BufferedMove(now, Clamp(reading.X), Clamp(reading.Y), Clamp(reading.Z)));
            _TryMove(_currentWindow, index, now);
        }
        catch (Exception exception)
        {
            // One move is lost; the song goes on.
            Log.Error($"GameManager: {exception.Message}");
        }

        static double Clamp(float g) => Math.Clamp(g, -_wiiMaxSensorValue, _wiiMaxSensorValue);
    }

    private int AddSample(BufferedMove sample)
    {
        lock (_bufferedMoves)
        {
            _bufferedMoves.Add(sample);

            // One sample beyond the reach of any window stays, because a window takes two however far apart they are.
            var reach = sample.currTime - 2 * _slidingWindowLength - _longestMove;
            var firstInReach = _bufferedMoves.FindIndex(kept => kept.currTime >= reach);
            _bufferedMoves.RemoveRange(0, Math.Max(firstInReach - 1, 0));
            return _bufferedMoves.Count - 1;
        }
    }

    private void _TryMove(int window, int sampleIndex, long now)
    {
        if (!IsOver(window, now))
            return;

        lock (this)
        {
            if (_currentWindow != window)
                return;
            _currentWindow = window + 1;
        }

        var move = _songMoveInfo[window];
        var result = _CalcScore(move.Duration, sampleIndex, move.Name);
        SendScore(window, _ProcessScoreResult(result, move.IsGold));
    }

    private ScoreResult _CalcScore(int duration, int last, string name)
    {
        BufferedMove[] samples;
        lock (_bufferedMoves)
            samples = [.. _bufferedMoves];

        List<ScoreResult> results = [];
        var earliestEnd = samples[last].currTime - 2 * _slidingWindowLength;
        for (var end = last; end >= 0 && samples[end].currTime >= earliestEnd; end--)
        {
            var startTime = samples[end].currTime - duration;
            var first = Math.Max(end - 1, 0);
            while (first > 0 && samples[first - 1].currTime >= startTime)
                first--;
            var window = samples.AsSpan(first..(end + 1));
            results.Add(VZCScoringManager.Instance.ScoreMove(CurrentSongID, name, startTime, duration, window));
        }

        return Choose(results);
    }

    private ScoreResult Choose(List<ScoreResult> results)
    {
        var best = results.Aggregate(new ScoreResult(), (leader, result) => result.rawScore > leader.rawScore ? result : leader);
        if (!_autoAdjustEnabled)
            return best;

        var lastIndex = results.Count - 1;
        var chosen = results[(int)MathF.Round(scorePointer * lastIndex, MidpointRounding.ToEven)];
        if (results.Exists(result => result.rawScore != chosen.rawScore))
        {
            var bestPosition = (float)results.IndexOf(best) / lastIndex;
            scorePointer = Math.Clamp(scorePointer + (bestPosition - scorePointer) * PointerPull, 0, 1);
        }

        return chosen;
    }
}
