namespace Pexmoor;

// Deadlines for promises, so that no request waits for ever.
public sealed partial class AppCoreManager
{
    // Sorted by deadline; equal deadlines keep their order of creation.
    private readonly List<PromiseTimeoutData> _promiseTimeoutDatas = [];

    /// <summary>The longest that any promise waits: an hour.</summary>
    public const float LongestTimeoutSeconds = 3600;

    /// <summary>A promise that is rejected if it is still pending after so many seconds of real time.</summary>
    public Promise CreatePromise(float timeout, string id) => _WithDeadline(new Promise(), timeout, id);

    /// <inheritdoc cref="CreatePromise(float, string)"/>
    public Promise<T> CreatePromise<T>(float timeout, string id) => _WithDeadline(new Promise<T>(), timeout, id);

    /// <summary>A promise that settles at the end of this frame, so that the caller can attach its callbacks first.</summary>
    public Promise CreatePromise(bool succeed) => _SettledAtEndOfFrame(new Promise(), succeed);

    /// <inheritdoc cref="CreatePromise(bool)"/>
    public Promise<T> CreatePromise<T>(bool succeed) => _SettledAtEndOfFrame(new Promise<T>(), succeed);

    /// <summary>Ends the deadline and resolves the promise, unless it has settled already.</summary>
    public void ResolvePromise(Promise defered, string? id = null, Action? beforeResolve = null)
    {
        if (_PrepareResolve(defered, beforeResolve))
            defered.Resolve();
    }

    /// <inheritdoc cref="ResolvePromise(Promise, string, Action)"/>
    public void ResolvePromise<T>(Promise<T> defered, T? param, string? debugId, Action? beforeResolve = null)
    {
        if (_PrepareResolve(defered, beforeResolve))
            defered.Resolve(param);
    }

    /// <summary>Ends the deadline and rejects the promise, with a code such as an answer's status or without one.</summary>
    public void RejectPromise(Promise defered, int? param = null)
    {
        RemovePromiseTimeout(defered);
        defered.Reject(param);
    }

    /// <summary>Ends the promise's deadline and returns it; null when it has none.</summary>
    public PromiseTimeoutData? RemovePromiseTimeout(Promise d)
    {
        var entry = _promiseTimeoutDatas.Find(entry => entry.deferred == d);
        if (entry is not null)
            _promiseTimeoutDatas.Remove(entry);
        return entry;
    }

    /// <summary>Ends every deadline. The promises stay pending on purpose: a reboot abandons their chain.</summary>
    public void ClearAllTimeoutOnPromises() => _promiseTimeoutDatas.Clear();

    /// <summary>Ends the deadlines of the requests that a new room connection outdates.</summary>
    public void ClearConnectionManTimeouts() =>
        _promiseTimeoutDatas.RemoveAll(entry => entry.id is "hello" or "registerDeviceToQarneth");

    private T _WithDeadline<T>(T promise, float timeout, string id) where T : Promise
    {
        // A time-out that is no number would sort before every deadline and hold them all back.
        if (float.IsNaN(timeout) || timeout < 0)
        {
            Log.Error($"AppCoreManager: promise {id} has no sound time-out ({timeout}): it is due at once");
            timeout = 0;
        }

        var entry = new PromiseTimeoutData(promise, Clock.RealTime + Math.Min(timeout, LongestTimeoutSeconds), id);
        _promiseTimeoutDatas.Insert(_promiseTimeoutDatas.FindLastIndex(other => other.timeout <= entry.timeout) + 1, entry);
        return promise;
    }

    private T _SettledAtEndOfFrame<T>(T promise, bool succeed) where T : Promise
    {
        Run(Settle());
        return promise;

        IEnumerable<Wait> Settle()
        {
            yield return Wait.EndOfFrame;
            if (succeed)
                promise.Resolve();
            else
                promise.Reject();
        }
    }

    private bool _PrepareResolve(Promise promise, Action? beforeResolve)
    {
        Log.Info(RemovePromiseTimeout(promise) is { } entry
            ? $"AppCoreManager: promise {entry.id} resolved, {entry.timeout - Clock.RealTime:0.0} s before timeout"
            : "AppCoreManager: unknow promise resolved");
        if (!promise.IsPending)
            return false;

        beforeResolve?.Invoke();
        return true;
    }

    private void _RejectOverduePromises()
    {
        while (_promiseTimeoutDatas is [var first, ..] && first.timeout <= Clock.RealTime)
        {
            // Removed first: the failure callbacks may add, remove or clear deadlines.
            _promiseTimeoutDatas.RemoveAt(0);
            if (!first.deferred.IsPending)
                continue;

            Log.Error($"AppCoreManager: promise {first.id} timeout");
            first.deferred.Reject();
        }
    }

    /// <summary>A promise and its deadline, in seconds of real time since the app started.</summary>
    public sealed record PromiseTimeoutData(Promise deferred, float timeout, string id);
}
