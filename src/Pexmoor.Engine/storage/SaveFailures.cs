namespace Pexmoor.Engine;

/// <summary>
/// Hears of every save that did not reach the disk, so that the app can tell the player, and tries each such save again
/// every few seconds until it goes through, and once more as the stage ends. Main thread only.
/// </summary>
public sealed class SaveFailures(TimeProvider time, WorkQueue work)
{
    /// <summary>How long a save that failed waits before it is tried again.</summary>
    public static readonly TimeSpan RetryPeriod = TimeSpan.FromSeconds(5);

    // The saves that wait for the disk, by the file each writes: the latest way to write it.
    private readonly Dictionary<string, Action> _waiting = [];
    private ITimer? _timer;
    private bool _isRetrying;
    private bool _isEnded;

    /// <summary>A save failed; true when the disk is full.</summary>
    public event Action<bool>? Failed;

    /// <summary>A save reached the disk, so the disk takes writes again.</summary>
    public event Action? Succeeded;

    /// <summary>Whether a save has failed in this run because the disk was full.</summary>
    public bool HasFilledDisk { get; private set; }

    /// <summary>Whether a save has failed in this run for any other reason.</summary>
    public bool HasFailed { get; private set; }

    /// <summary>The files whose last save failed and that are to be tried again.</summary>
    public IReadOnlyCollection<string> Waiting => _waiting.Keys;

    /// <summary>Reports to the running stage, if there is one; else only logs.</summary>
    /// <param name="file">The file that the save writes; with <paramref name="retry"/>, it is tried again until it works.</param>
    /// <param name="retry">Makes the save again from what is in memory then; it reports as the first try did.</param>
    public static void Tell(string what, Exception error, string? file = null, Action? retry = null)
    {
        if (Instances.Find<Stage>() is { } stage)
            stage.Saves.Report(what, error, file, retry);
        else
            Log.Error($"{what}: {error.Message}");
    }

    /// <summary>Tells the running stage, if there is one, that a save reached the disk.</summary>
    /// <param name="file">The file that it wrote, which no longer waits.</param>
    public static void TellSuccess(string? file = null) => Instances.Find<Stage>()?.Saves.ReportSuccess(file);

    public void ReportSuccess(string? file = null)
    {
        if (file is not null)
            StopWaiting(file);
        Succeeded?.Invoke();
    }

    /// <summary>Logs the failure with what was being saved, and passes it on.</summary>
    /// <inheritdoc cref="Tell" path="/param"/>
    public void Report(string what, Exception error, string? file = null, Action? retry = null)
    {
        if (file is not null)
        {
            if (retry is null)
                StopWaiting(file);
            else
                Wait(file, retry);
        }

        // A save that fails again when it is tried again is the same failure, which the player has heard of.
        if (_isRetrying)
            return;

        var isDiskFull = AtomicFile.IsDiskFull(error);
        Log.Error($"{what}: {error.Message}");
        if (isDiskFull)
            HasFilledDisk = true;
        else
            HasFailed = true;
        Failed?.Invoke(isDiskFull);
    }

    /// <summary>Tries each save that waits, as it stands in memory now.</summary>
    public void RetryWaiting()
    {
        if (_waiting.Count == 0)
            return;

        _isRetrying = true;
        try
        {
            foreach (var (file, retry) in _waiting.ToList())
            {
                // An earlier retry may have written this file as well.
                if (_waiting.GetValueOrDefault(file) == retry)
                    Guard.Run(retry);
            }
        }
        finally
        {
            _isRetrying = false;
        }
    }

    /// <summary>Tries the saves that wait one last time, as the stage ends, and tries nothing after.</summary>
    internal void End()
    {
        RetryWaiting();
        foreach (var file in _waiting.Keys)
            Log.Error($"SaveFailures: {Path.GetFileName(file)} could not be saved before the app ended");
        _isEnded = true;
        _waiting.Clear();
        StopTimer();
    }

    private void Wait(string file, Action retry)
    {
        if (_isEnded)
            return;

        _waiting[file] = retry;
        // The timer only posts: the saves run on the main thread, between frames, as the first tries did.
        _timer ??= time.CreateTimer(_ => work.Post(RetryWaiting), null, RetryPeriod, RetryPeriod);
    }

    private void StopWaiting(string file)
    {
        if (_waiting.Remove(file) && _waiting.Count == 0)
            StopTimer();
    }

    private void StopTimer()
    {
        _timer?.Dispose();
        _timer = null;
    }
}
