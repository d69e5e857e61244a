using System.Collections.Concurrent;

namespace Pexmoor.Engine;

/// <summary>
/// Work off the main thread, whose outcome arrives on the main thread at the start of a frame. Without a failure
/// handler an exception is logged. Code that outlives a stage keeps its <see cref="Queue"/> and posts there.
/// </summary>
public static class Work
{
    public static WorkQueue Queue => Stage.Current.Work;

    public static void Run<T>(Func<T> work, Action<T> done, Action<Exception>? failed = null) =>
        Await(Task.Run(work), done, failed);

    public static void Run(Action work, Action? done = null, Action<Exception>? failed = null) =>
        Await(Task.Run(work), done, failed);

    public static void Await<T>(Task<T> task, Action<T> done, Action<Exception>? failed = null) =>
        Await((Task)task, () => done(task.GetAwaiter().GetResult()), failed);

    public static void Await(Task task, Action? done = null, Action<Exception>? failed = null)
    {
        var queue = Queue;
        var hold = queue.Hold();
        task.ContinueWith(
            _ =>
            {
                queue.Post(() => Finish(task, done, failed));
                hold.Dispose();
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    /// <summary>Runs the action on the main thread in the next frame; dropped when no stage runs.</summary>
    public static void Post(Action action) => Instances.Find<Stage>()?.Work.Post(action);

    private static void Finish(Task task, Action? done, Action<Exception>? failed)
    {
        if (task.IsCompletedSuccessfully)
        {
            done?.Invoke();
            return;
        }

        var exception = task.Exception?.InnerException ?? new TaskCanceledException(task);
        if (failed is null)
            Log.Exception(exception);
        else
            failed(exception);
    }
}

/// <summary>One stage's queue of actions for the main thread, and its count of work in flight. Any thread may use it.</summary>
public sealed class WorkQueue
{
    private readonly ConcurrentQueue<Action> _actions = new();
    private int _inFlight;

    /// <summary>How much work has begun and not yet posted its outcome. A virtual clock stands still for it.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    public bool HasPostedActions => !_actions.IsEmpty;

    public void Post(Action action) => _actions.Enqueue(action);

    /// <summary>Counts as work in flight until it is disposed.</summary>
    public IDisposable Hold()
    {
        Interlocked.Increment(ref _inFlight);
        return new Held(this);
    }

    internal void Drain()
    {
        // What these actions post in turn belongs to the next frame.
        for (var left = _actions.Count; left > 0 && _actions.TryDequeue(out var action); left--)
            Guard.Run(action);
    }

    private sealed class Held(WorkQueue queue) : IDisposable
    {
        private int _released;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _released, 1) == 0)
                Interlocked.Decrement(ref queue._inFlight);
        }
    }
}
