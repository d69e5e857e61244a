namespace Pexmoor.ZuvServices;

/// <summary>The state of a long operation of the library, which the caller polls.</summary>
public class AsyncResultBase(nint address, bool owns) : RootObject(address, owns)
{
    public bool isProcessing() => Ask("AsyncResultBase_isProcessing", getCPtr(this));

    public bool hasSucceeded() => Ask("AsyncResultBase_hasSucceeded", getCPtr(this));

    /// <summary>Blocks until the operation has finished.</summary>
    public bool wait() => Ask("AsyncResultBase_wait__SWIG_0", getCPtr(this));

    /// <summary>Blocks for at most that many milliseconds; true when the operation finished in time.</summary>
    public bool wait(ulong timeout) => Ask("AsyncResultBase_wait__SWIG_1", getCPtr(this), timeout);

    /// <summary>Why the operation failed. Means nothing before it has.</summary>
    public ErrorDetails getError() => Lend(new ErrorDetails(Call<nint>("AsyncResultBase_getError", getCPtr(this)), false));
}

/// <summary>An operation without a value.</summary>
public sealed class AsyncResult_Empty(nint address, bool owns) : AsyncResultBase(address, owns);

/// <summary>An operation with a result for each facade.</summary>
public class AsyncResult_Map_Facade_AsyncResult_Empty(nint address, bool owns) : AsyncResultBase(address, owns);

/// <summary>A state change applied to every facade.</summary>
public sealed class AsyncResultBatch_Facade_Empty(nint address, bool owns)
    : AsyncResult_Map_Facade_AsyncResult_Empty(address, owns);

/// <summary>What went wrong in an operation, and where in the library.</summary>
public sealed class ErrorDetails(nint address, bool owns) : RootObject(address, owns)
{
    public int m_code => Call<int>("ErrorDetails_m_code_get", getCPtr(this));

    public String? m_description =>
        Call<nint>("ErrorDetails_m_description_get", getCPtr(this)) is var text and not 0 ? Lend(new String(text, false)) : null;

    public string? m_filename => Call<string?>("ErrorDetails_m_filename_get", getCPtr(this));

    public uint m_lineNumber => Call<uint>("ErrorDetails_m_lineNumber_get", getCPtr(this));
}
