namespace Pexmoor.ZuvServices;

/// <summary>Holds an error that the library reported during a call until the calling thread asks for it.</summary>
public sealed class SWIGPendingException
{
    private readonly ThreadLocal<Exception?> pendingException = new();
    private readonly Lock _countLock = new();
    private int numExceptionsPending;

    public bool Pending => numExceptionsPending > 0 && pendingException.Value is not null;

    public void Set(Exception error)
    {
        pendingException.Value = error;
        lock (_countLock)
            numExceptionsPending++;
    }

    public Exception? Retrieve()
    {
        if (!Pending)
            return null;

        var error = pendingException.Value;
        pendingException.Value = null;
        lock (_countLock)
            numExceptionsPending--;
        return error;
    }
}
