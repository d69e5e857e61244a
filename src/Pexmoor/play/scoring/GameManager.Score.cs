namespace Pexmoor;

/// <summary>A move's raw score, and the song's scaled score with that move in it.</summary>
public sealed record ScoreChangedData(float rawScore, int currentScore);

// From a move's rating to the song's score: the on-fire gauge, gold moves and the scale.
public sealed partial class GameManager
{
    /// <summary>The scaled score of a perfect song.</summary>
    public const int MAX_SCORE = 13333;

    public const int RatingBad = 0;
    public const int RatingOk = 1;
    public const int RatingGood = 2;
    public const int RatingPerfect = 3;
    public const int RatingGold = 4;

    private const int ON_FIRE_MAX_GAUGE = 20;
    private const int ON_FIRE_THRESHOLD = 10;
    private const float ON_FIRE_MULTIPLIER = 1.5f;
    private const float GOLD_MOVE_SCORE = 5;

    private static readonly int[] ON_FIRE_RATING_SCORES = [-2, -2, 1, 2];
    private static readonly string[] scoreRating = ["bad", "ok", "good", "perfect", "yeah"];

    private readonly List<ScoreResult> _scoreResults = [];
    private float _totalScore;
    private float _maxRawScore;
    private int _baseScore;
    private int _score;
    private int _onFireGauge;
    private int _goldMoveCount;
    private int _numberOfCompletedGoldMoves;
    private bool _sendGoldMoveOnce;

    /// <summary>The scaled score up to the move before the latest, which the dance view shows. A new song leaves it.</summary>
    public int finalScore { get; set; }

    private static float _CalculateMaxScore(int moveCount, int goldCount)
    {
        var movesBeforeFire = Math.Min(ON_FIRE_THRESHOLD / ON_FIRE_RATING_SCORES[RatingPerfect], moveCount);
        return ON_FIRE_MULTIPLIER * (moveCount - goldCount - movesBeforeFire) + movesBeforeFire
            + ON_FIRE_MULTIPLIER * (GOLD_MOVE_SCORE * goldCount);
    }

    private void ResetScore(int baseScore)
    {
        // Brought from the room: no more than a whole song, so that adding the rest of the song cannot overflow.
        _baseScore = Math.Clamp(baseScore, 0, MAX_SCORE);
        _totalScore = _maxRawScore = 0;
        _onFireGauge = _goldMoveCount = _numberOfCompletedGoldMoves = 0;
        _sendGoldMoveOnce = false;
        _scoreResults.Clear();
    }

    private ScoreResult _ProcessScoreResult(ScoreResult result, bool isGoldMove)
    {
        _onFireGauge = Math.Clamp(_onFireGauge + ON_FIRE_RATING_SCORES[result.rating], 0, ON_FIRE_MAX_GAUGE);
        if (isGoldMove)
            (result.rawScore, result.rating) = result.rating >= RatingGood ? (GOLD_MOVE_SCORE, RatingGold) : (0, RatingBad);
        if (_onFireGauge > ON_FIRE_THRESHOLD)
            result.rawScore *= ON_FIRE_MULTIPLIER;
        if (result.rating == RatingGold)
            _numberOfCompletedGoldMoves++;
        _scoreResults.Add(result);

        if (_numberOfCompletedGoldMoves == _goldMoveCount && !_sendGoldMoveOnce)
        {
            _sendGoldMoveOnce = true;
            DanceView.MaxGoldmove();
        }

        return result;
    }

    private void SendScore(int window, ScoreResult result)
    {
        var totalScore = _CalcScaledScore(result.rawScore);
        ConnectionManager.Instance.SendPlayerScoreObject(totalScore, window, scoreRating[result.rating], _serverSongNumber);
        finalScore = _GetScaledScore();

        // Added here and not when the signal is delivered: after a stall, several moves are scored in one frame.
        _totalScore += result.rawScore;
        if (_gameStart)
        {
            _score = totalScore;
            EventManager.Instance.SendEvent(EventSignal.ScoreChanged, new ScoreChangedData(result.rawScore, _score));
        }

        EventManager.Instance.SendEvent(EventSignal.ScoreCalculated, new SimpleObject<int>(result.rating));
    }

    private int _CalcScaledScore(float rawScore) =>
        _baseScore + (int)MathF.Round((_totalScore + rawScore) / _maxRawScore * MAX_SCORE, MidpointRounding.ToEven);

    private int _GetScaledScore() => _CalcScaledScore(0);
}
