namespace Pexmoor.ZuvServices;

/// <summary>An object's address as one class of its hierarchy sees it. It keeps the proxy alive while a call uses it.</summary>
public readonly record struct ProxyAddress(NativeProxy? Proxy, nint Value);

/// <summary>
/// Stands for one object of the services library, which it owns or borrows. The library may give an object a different address
/// for each class of its hierarchy, so a proxy keeps one per level; entry points are named after the proxy classes.
/// </summary>
public abstract class NativeProxy : IDisposable
{
    private readonly zuvservicesNative _native = zuvservicesNative.Instance;
    private readonly Dictionary<Type, nint> swigCPtr = [];
    private bool swigCMemOwn;
    private NativeProxy? _lender;

    protected NativeProxy(nint address, bool owns)
    {
        var level = GetType();
        swigCPtr[level] = address;
        for (; level.BaseType is { } above && above.IsAssignableTo(typeof(NativeProxy)); level = above)
        {
            // Abstract classes exist on this side only.
            if (!above.IsAbstract)
                swigCPtr[above] = address = _native.Call<nint>($"{level.Name}_SWIGUpcast", address);
        }

        swigCMemOwn = owns && address != 0;
    }

    ~NativeProxy()
    {
        try
        {
            if (swigCMemOwn)
                Dispose();
        }
        catch (Exception exception)
        {
            // An error that leaves a finalizer ends the process.
            Log.Error($"ZuvServices: releasing a {GetType().Name} failed: {exception.Message}");
        }
    }

    /// <summary>The proxy's address as a <typeparamref name="T"/>; the null address for a missing or disposed proxy.</summary>
    public static ProxyAddress getCPtr<T>(T? proxy) where T : NativeProxy =>
        new(proxy, proxy?.swigCPtr.GetValueOrDefault(typeof(T)) ?? 0);

    /// <summary>Deletes an owned object, once, as the most derived class. A borrowed one is only forgotten.</summary>
    public void Dispose()
    {
        lock (swigCPtr)
        {
            var (owned, address) = (swigCMemOwn, swigCPtr.GetValueOrDefault(GetType()));
            swigCMemOwn = false;
            swigCPtr.Clear();
            GC.KeepAlive(_lender);
            _lender = null;
            GC.SuppressFinalize(this);
            if (owned)
                _native.Call($"delete_{GetType().Name}", address);
        }
    }

    /// <summary>Calls one of the library's constructors.</summary>
    protected static nint New(string constructor, params object?[] arguments) =>
        zuvservicesNative.Instance.Call<nint>($"new_{constructor}", arguments);

    protected T Call<T>(string function, params object?[] arguments) => _native.Call<T>(function, arguments);

    protected bool Ask(string function, params object?[] arguments) => Call<int>(function, arguments) != 0;

    protected void ThrowIfPending() => _native.ThrowIfPending();

    /// <summary>Hands a result on, unless the call that made it left an error.</summary>
    protected T Checked<T>(T result)
    {
        ThrowIfPending();
        return result;
    }

    /// <summary>Ties a part of this object to it, so that this one is not finalized while the part is in use.</summary>
    protected T Lend<T>(T part) where T : NativeProxy
    {
        part._lender = this;
        return part;
    }
}

/// <summary>The base of most of the library's objects.</summary>
public class RootObject(nint address, bool owns) : NativeProxy(address, owns);

/// <summary>The base of the objects whose references the library counts.</summary>
public class RefCountedObject(nint address, bool owns) : NativeProxy(address, owns);
