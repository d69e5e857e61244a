namespace Pexmoor.Engine;

/// <summary>Where a promise stands.</summary>
public enum PromiseState
{
    Pending,
    Resolved,
    Rejected,
}

/// <summary>
/// An outcome that comes later. Callbacks run synchronously in the order they were attached, at once when the promise
/// has already settled; settling a second time changes nothing. Main thread only.
/// </summary>
public class Promise
{
    private List<Action>? _callbacks;

    public PromiseState State { get; private set; }

    public bool IsPending => State == PromiseState.Pending;

    /// <summary>The number the promise was rejected with; null when it was rejected without one.</summary>
    public int? ErrorCode { get; private set; }

    public static Promise Resolved()
    {
        var promise = new Promise();
        promise.Resolve();
        return promise;
    }

    public void Resolve() => Settle(PromiseState.Resolved);

    public void Reject(int? errorCode = null)
    {
        if (IsPending)
            ErrorCode = errorCode;
        Settle(PromiseState.Rejected);
    }

    public Promise Done(Action onResolved) => When(PromiseState.Resolved, onResolved);

    public Promise Fail(Action onRejected) => When(PromiseState.Rejected, onRejected);

    public Promise Fail(Action<int?> onRejected) => Fail(() => onRejected(ErrorCode));

    /// <summary>Runs the action whichever way the promise settles.</summary>
    public Promise Always(Action onSettled)
    {
        if (IsPending)
            (_callbacks ??= []).Add(onSettled);
        else
            Guard.Run(onSettled);
        return this;
    }

    private Promise When(PromiseState state, Action action) => Always(() =>
    {
        if (State == state)
            action();
    });

    private void Settle(PromiseState state)
    {
        if (!IsPending)
            return;

        State = state;
        var callbacks = _callbacks;
        _callbacks = null;
        callbacks?.ForEach(Guard.Run);
    }
}

/// <summary>A promise that may resolve with a value.</summary>
public sealed class Promise<T> : Promise
{
    /// <summary>The value; the type's default until the promise resolves, or when it resolved without one.</summary>
    public T? Value { get; private set; }

    public void Resolve(T? value)
    {
        if (IsPending)
            Value = value;
        Resolve();
    }

    public Promise<T> Done(Action<T?> onResolved)
    {
        Done(() => onResolved(Value));
        return this;
    }
}
