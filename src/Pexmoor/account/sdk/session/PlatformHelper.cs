namespace Pexmoor.ZuvServices;

/// <summary>Tells the library when the app is paused and resumed.</summary>
public sealed class PlatformHelper(nint address, bool owns) : NativeProxy(address, owns)
{
    public PlatformHelper() : this(New("PlatformHelper"), true) { }

    public static AsyncResultBatch_Facade_Empty changeState(PlatformState toState) =>
        new(zuvservicesNative.Instance.Call<nint>("PlatformHelper_changeState", toState), true);
}
