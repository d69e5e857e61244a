namespace Pexmoor;

/// <summary>Counts whole seconds of real time down to a boundary of an event.</summary>
/// <param name="onBoundary">Runs once for each boundary that is reached.</param>
internal sealed class EventCountdown(Action onBoundary)
{
    private UnscalableTimer? _stopwatch;
    private int _remainingTime;

    /// <summary>Zero while the countdown is stopped.</summary>
    public TimeSpan Remaining => TimeSpan.FromSeconds(_stopwatch?.GetInvertedTimer(_remainingTime, roundValue: true) ?? 0);

    /// <summary>False when there is nothing to count. A boundary less than a second away is reached at once.</summary>
    public bool Start(double seconds)
    {
        Stop();
        if (seconds is >= 1 and <= int.MaxValue)
        {
            (_stopwatch, _remainingTime) = (new UnscalableTimer(), (int)seconds);
            _stopwatch.StartTimer();
        }
        else if (seconds is > 0 and < 1)
        {
            onBoundary();
        }
        return _stopwatch is not null;
    }

    public void Stop() => (_stopwatch, _remainingTime) = (null, 0);

    public void Check()
    {
        if (_stopwatch is null || _stopwatch.GetRoundTimer() <= _remainingTime)
            return;

        Stop();
        onBoundary();
    }
}
