namespace Pexmoor.Engine;

/// <summary>All time that the app reads.</summary>
public static class Clock
{
    /// <summary>The length of one fixed step, in seconds.</summary>
    public const float FixedStep = (float)Clocks.FixedStep;

    /// <summary>The stage's source of time, for timers off the main thread; the system's when no stage runs.</summary>
    public static TimeProvider Provider => Instances.Find<Stage>()?.Clocks.Provider ?? TimeProvider.System;

    /// <summary>Seconds of game time at the start of this frame. Game time stands still while the app is paused.</summary>
    public static float Time => (float)Stage.Current.Clocks.Time;

    /// <summary>Seconds of game time since the frame before.</summary>
    public static float Delta => Stage.Current.Clocks.Delta;

    /// <summary>Seconds of real time since the app started, read at the moment of asking.</summary>
    public static float RealTime => (float)Stage.Current.Clocks.RealTime;

    /// <summary>Seconds of real time since the frame before.</summary>
    public static float RealDelta => Stage.Current.Clocks.RealDelta;

    /// <summary>The number of the current frame; the first is 1.</summary>
    public static int Frame => Stage.Current.Clocks.Frame;

    public static DateTimeOffset UtcNow => Provider.GetUtcNow();

    public static DateTimeOffset LocalNow => Provider.GetLocalNow();
}

/// <summary>The clocks of one stage.</summary>
internal sealed class Clocks(TimeProvider provider)
{
    public const double FixedStep = 0.02;

    // After a stall, animations and fixed steps catch up by this much at most.
    private const double LongestFrame = 1.0 / 3;

    private readonly long _start = provider.GetTimestamp();
    private double _lastFrameAt;
    private double _fixedTime;

    public TimeProvider Provider => provider;

    public double RealTime => provider.GetElapsedTime(_start).TotalSeconds;

    public double Time { get; private set; }

    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    public int Frame { get; private set; }

    public void BeginFrame(bool paused)
    {
        var now = RealTime;
        var delta = paused ? 0 : Math.Min(now - _lastFrameAt, LongestFrame);
        RealDelta = (float)(now - _lastFrameAt);
        Delta = (float)delta;
        Time += delta;
        _lastFrameAt = now;
        Frame++;
    }

    public void SkipToNow() => _lastFrameAt = RealTime;

    public bool TakeFixedStep()
    {
        if (_fixedTime + FixedStep > Time + 1e-9)
            return false;

        _fixedTime += FixedStep;
        return true;
    }
}
