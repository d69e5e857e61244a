namespace Pexmoor.LocalServer;

/// <summary>
/// Hears of the server's files that could not be written, and writes each again every few seconds until it goes through,
/// and once more as the server stops. Each failure is logged; the first of a file is told as well, and again only after
/// the file has been written once more. Each write that worked is told to <paramref name="written"/>.
/// </summary>
internal sealed class FailedWrites(Action<string>? log, Action<Exception>? tell, Action? written = null)
{
    /// <summary>How long a file whose write failed waits before it is written again.</summary>
    public static readonly TimeSpan RetryPeriod = TimeSpan.FromSeconds(5);

    private readonly HashSet<string> _failing = [];

    // The way to write again each file that waits for the disk; guarded by _failing.
    private readonly Dictionary<string, Action> _waiting = [];
    private Func<TimeSpan, Action, ITimer>? _every;
    private ITimer? _timer;
    private bool _isRetrying;

    /// <summary>The files that wait to be written again.</summary>
    public IReadOnlyCollection<string> Waiting
    {
        get
        {
            lock (_failing)
                return [.. _waiting.Keys];
        }
    }

    /// <summary>
    /// Starts the retries, through a timer that runs its action under the server's lock; the writes that failed before
    /// it was given wait for it.
    /// </summary>
    public void RetryWith(Func<TimeSpan, Action, ITimer> every)
    {
        lock (_failing)
        {
            _every = every;
            StartTimerIfWaiting();
        }
    }

    /// <param name="retry">Writes the file again from what is in memory then; it reports as the first write did.</param>
    public void Failed(string file, Exception error, Action retry)
    {
        bool isNew;
        bool isRetrying;
        lock (_failing)
        {
            isNew = _failing.Add(file);
            _waiting[file] = retry;
            isRetrying = _isRetrying;
            StartTimerIfWaiting();
        }

        // A retry that fails again is the failure that was logged and told already.
        if (isRetrying)
            return;

        log?.Invoke($"Server: cannot save {file}: {error.Message}; it is kept in memory and saved again once there is room");
        if (isNew)
            tell?.Invoke(error);
    }

    public void Written(string file)
    {
        bool wasFailing;
        lock (_failing)
        {
            wasFailing = _failing.Remove(file);
            if (_waiting.Remove(file) && _waiting.Count == 0)
                StopTimer();
        }

        if (wasFailing)
            log?.Invoke($"Server: {file} is saved again");
        written?.Invoke();
    }

    /// <summary>Writes again each file that waits. The caller holds the server's lock, as each first write did.</summary>
    public void RetryWaiting()
    {
        List<Action> retries;
        lock (_failing)
        {
            retries = [.. _waiting.Values];
            _isRetrying = true;
        }

        try
        {
            retries.ForEach(retry => retry());
        }
        finally
        {
            lock (_failing)
                _isRetrying = false;
        }
    }

    /// <summary>Writes the files that wait one last time, as the server stops, and stops the retries.</summary>
    public void End()
    {
        RetryWaiting();
        lock (_failing)
        {
            foreach (var file in _waiting.Keys)
                log?.Invoke($"Server: {file} could not be saved before the server stopped");
        }

        Stop();
    }

    /// <summary>Writes nothing more: the state is no longer this server's to write.</summary>
    public void Stop()
    {
        lock (_failing)
        {
            _waiting.Clear();
            _every = null;
            StopTimer();
        }
    }

    private void StartTimerIfWaiting()
    {
        if (_timer is null && _every is not null && _waiting.Count > 0)
            _timer = _every(RetryPeriod, RetryWaiting);
    }

    private void StopTimer()
    {
        _timer?.Dispose();
        _timer = null;
    }
}
