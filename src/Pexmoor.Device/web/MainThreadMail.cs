namespace Pexmoor.Device;

/// <summary>Carries a browser's news to the main thread, and keeps a virtual clock waiting while news is due.</summary>
internal sealed class MainThreadMail
{
    private readonly WorkQueue _main = Work.Queue;
    private readonly Lock _gate = new();
    private IDisposable? _waiting;
    private int _undelivered;
    private bool _closed;

    /// <summary>Runs the action on the main thread, unless the mail is closed first. Any thread.</summary>
    public void Post(Action action)
    {
        lock (_gate)
        {
            _undelivered++;
            _main.Post(() => Deliver(action));
            StopWaiting();
        }
    }

    /// <summary>Counts the task as work in flight, and posts its result; none when it failed.</summary>
    public void Await<T>(Task<T> task, Action<T?> done) where T : struct
    {
        var hold = _main.Hold();
        task.ContinueWith(
            ended =>
            {
                // A failure is told as no result; reading it marks it as seen.
                _ = ended.Exception;
                Post(() => done(ended.IsCompletedSuccessfully ? ended.Result : null));
                hold.Dispose();
            },
            TaskScheduler.Default);
    }

    /// <summary>
    /// Counts as work in flight until the next news. One hold for a whole load would never end: the clock runs no frame
    /// while it waits, and a load needs frames to get on.
    /// </summary>
    public void WaitForNews()
    {
        lock (_gate)
        {
            if (_undelivered == 0 && !_closed)
                _waiting ??= _main.Hold();
        }
    }

    public void Close()
    {
        lock (_gate)
        {
            _closed = true;
            StopWaiting();
        }
    }

    private void Deliver(Action action)
    {
        lock (_gate)
            _undelivered--;
        if (!_closed)
            action();
    }

    private void StopWaiting()
    {
        _waiting?.Dispose();
        _waiting = null;
    }
}
