/*
 * Drives iterators of waits across frames. RoutineRunner.Start runs a routine up to its first
 * unmet wait; from then on Stage.Step makes two passes a frame, one after the frame hooks and one
 * at the end, and each resumes only the routines whose stored wait belongs to it. Stopping only
 * clears a flag; the end pass then drops stopped routines from the list.
 */
namespace Pexmoor.Engine;

/// <summary>Steps that resume across frames. A routine stops when its node goes inactive.</summary>
public sealed class Routine
{
    // Absorbs the rounding of summed frame times, so that 0.5 s is not a frame late.
    private const double Tolerance = 1e-5;

    /// <summary>
    /// Only the top iterator advances; when inner steps end, the steps below them go on within the
    /// same call.
    /// </summary>
    private readonly Stack<IEnumerator<Wait>> _steps = new();
    private Wait _wait;
    private int _waitingSinceFrame;
    private double _due;

    internal Routine(Actor owner, IEnumerable<Wait> steps)
    {
        Owner = owner;
        _steps.Push(steps.GetEnumerator());
    }

    public bool IsRunning { get; private set; } = true;

    internal Actor Owner { get; }

    internal bool WaitsForEndOfFrame => _wait.Kind == WaitKind.EndOfFrame;

    private static Clocks Clocks => Stage.Current.Clocks;

    public void Stop() => IsRunning = false;

    /// <param name="onlyWhenDue">Whether to test the wait first; otherwise it counts as over.</param>
    internal void Resume(bool onlyWhenDue)
    {
        try
        {
            if (!onlyWhenDue || IsDue())
                Advance();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    /// <summary>
    /// A wait begun in frame 7 is not due before frame 8, even with zero seconds, so a routine
    /// started in a frame hook does not resume again in that frame's first pass.
    /// </summary>
    private bool IsDue() => Clocks.Frame != _waitingSinceFrame && _wait.Kind switch
    {
        WaitKind.GameTime => Clocks.Time + Tolerance >= _due,
        WaitKind.RealTime => Clocks.RealTime + Tolerance >= _due,
        WaitKind.Condition => ((Func<bool>)_wait.Subject!)(),
        _ => true,
    };

    private void Advance()
    {
        while (IsRunning)
        {
            var current = _steps.Peek();
            if (!current.MoveNext())
            {
                _steps.Pop().Dispose();
                if (_steps.Count == 0)
                    Stop();
            }
            else if (current.Current.Subject is IEnumerable<Wait> inner)
            {
                _steps.Push(inner.GetEnumerator());
            }
            else if (current.Current.Subject is not Func<bool> condition || !condition())
            {
                // Reached for a plain or timed wait, or a condition that is still false; one that
                // already holds lets the loop go on at once.
                BeginWait(current.Current);
                return;
            }
        }
    }

    private void BeginWait(Wait wait)
    {
        _wait = wait;
        _waitingSinceFrame = Clocks.Frame;
        // Half a second of game time begun at 2.0 is due at 2.5.
        _due = wait.Duration + (wait.Kind == WaitKind.RealTime ? Clocks.RealTime : Clocks.Time);
    }
}

/// <summary>The running routines of a stage, resumed in the order they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    public void Start(Routine routine)
    {
        _routines.Add(routine);
        routine.Resume(onlyWhenDue: false);
    }

    /// <summary>
    /// Removes nothing, so a step may call it while Resume is walking the list.
    /// </summary>
    public void StopAll(Actor owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public void ResumeAfterFrameHooks() => Resume(endOfFrame: false);

    public void ResumeAtEndOfFrame()
    {
        Resume(endOfFrame: true);
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Resume(bool endOfFrame)
    {
        // The count is taken first, so a routine started by a step here, which Start has already
        // run, is left to a later pass.
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsRunning && routine.WaitsForEndOfFrame == endOfFrame)
                routine.Resume(onlyWhenDue: !endOfFrame);
        }
    }
}
