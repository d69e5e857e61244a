using System.IO.Enumeration;

namespace Pexmoor.LocalServer;

/// <summary>Lets a test change what the server answers. Of several hooks that match, the oldest is used.</summary>
public sealed class Hooks(TimeProvider time)
{
    private readonly Lock _gate = new();
    private readonly List<Entry> _entries = [];
    private readonly List<Waiter> _waiting = [];

    /// <summary>The requests that wait on purpose, for a delay or a hold: nothing comes of them until time moves on.</summary>
    public IReadOnlyList<Request> Held
    {
        get
        {
            lock (_gate)
                return [.. _waiting.Select(waiter => waiter.Request)];
        }
    }

    /// <summary>Disposing the result removes the hook and lets the requests it holds go on.</summary>
    public IDisposable Add(RequestHook hook) => Add(hook, hook.Times);

    /// <summary>Disposing the result removes the hook.</summary>
    public IDisposable Add(MessageHook hook) => Add(hook, hook.Times);

    /// <summary>Removes every hook and lets all waiting requests go on.</summary>
    public void Clear()
    {
        lock (_gate)
        {
            _entries.Clear();
            Release(_ => true);
        }
    }

    internal RequestHook? Take(Request request) => Take<RequestHook>(hook =>
        FileSystemName.MatchesSimpleExpression(hook.Path, request.Service, ignoreCase: false)
        && hook.When?.Invoke(request) != false);

    internal MessageHook? Take(string func) => Take<MessageHook>(hook => hook.Func == func);

    internal Task WaitAsync(RequestHook hook, Request request, CancellationToken aborted) =>
        WaitAsync(hook, hook.Hold, hook.Delay, request, aborted);

    /// <summary>The wait between two pieces of a trickle, during which the request counts as held.</summary>
    internal Task PauseAsync(RequestHook hook, TimeSpan delay, Request request, CancellationToken aborted) =>
        WaitAsync(hook, hold: false, delay, request, aborted);

    private async Task WaitAsync(RequestHook hook, bool hold, TimeSpan delay, Request request, CancellationToken aborted)
    {
        if (!hold && delay <= TimeSpan.Zero)
            return;

        var release = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        void LetGo(object? state) => Release(waiter => waiter.Release == release);

        // The timer is set before the request counts as waiting, so that a virtual clock cannot run past it unseen.
        var due = time.GetUtcNow() + delay;
        using var timer = hold ? null : time.CreateTimer(LetGo, null, delay, Timeout.InfiniteTimeSpan);
        lock (_gate)
        {
            if (hold ? !_entries.Any(entry => ReferenceEquals(entry.Hook, hook)) : time.GetUtcNow() >= due)
                return;
            _waiting.Add(new Waiter(hook, request, release));
        }
        using var giveUp = aborted.Register(LetGo, null);
        await release.Task;
        aborted.ThrowIfCancellationRequested();
    }

    private Entry Add(object hook, int times)
    {
        var entry = new Entry(this, hook) { Left = times };
        lock (_gate)
            _entries.Add(entry);
        return entry;
    }

    private T? Take<T>(Func<T, bool> matches) where T : class
    {
        lock (_gate)
        {
            if (_entries.Find(entry => entry is { Left: > 0, Hook: T hook } && matches(hook)) is not { } found)
                return null;
            found.Left--;
            return (T)found.Hook;
        }
    }

    private void Release(Predicate<Waiter> which)
    {
        lock (_gate)
        {
            foreach (var waiter in _waiting.FindAll(which))
            {
                _waiting.Remove(waiter);
                waiter.Release.SetResult();
            }
        }
    }

    private sealed record Waiter(RequestHook Hook, Request Request, TaskCompletionSource Release);

    private sealed class Entry(Hooks owner, object hook) : IDisposable
    {
        public object Hook => hook;

        public int Left { get; set; }

        public void Dispose()
        {
            lock (owner._gate)
            {
                owner._entries.Remove(this);
                owner.Release(waiter => ReferenceEquals(waiter.Hook, hook));
            }
        }
    }
}
