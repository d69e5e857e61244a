namespace Pexmoor;

/// <summary>A stopwatch in seconds, on a clock that its subclass chooses.</summary>
public abstract class BaseTimer
{
    private float _time;
    private float _timePaused;
    private float _finalTimePaused;

    public void StartTimer() => (_time, _finalTimePaused) = (_GetTime(), 0);

    /// <summary>Starts again, but still takes the earlier pauses off.</summary>
    public void ResetTimer() => _time = _GetTime();

    /// <summary>The elapsed seconds. A pause is taken off only once it has ended.</summary>
    public float GetDecimalTimer() => _GetTime() - _time - _finalTimePaused;

    public int GetRoundTimer() => (int)_Round(GetDecimalTimer());

    /// <summary>Counts down from <paramref name="maxValue"/> to zero, and then rises again.</summary>
    public float GetInvertedTimer(float maxValue, bool roundValue)
    {
        var distance = Math.Abs(GetRoundTimer() - maxValue);
        return roundValue ? _Round(distance) : distance;
    }

    public void PauseTimer(bool pause)
    {
        if (pause)
            _timePaused = _GetTime();
        else
            _finalTimePaused += _GetTime() - _timePaused;
    }

    protected abstract float _GetTime();

    private static float _Round(float seconds) => MathF.Round(seconds, MidpointRounding.AwayFromZero);
}

/// <summary>A stopwatch on game time, which stands still while the app is paused.</summary>
public sealed class ScalableTimer : BaseTimer
{
    protected override float _GetTime() => Clock.Time;
}

/// <summary>A stopwatch on real time.</summary>
public sealed class UnscalableTimer : BaseTimer
{
    protected override float _GetTime() => Clock.RealTime;
}
