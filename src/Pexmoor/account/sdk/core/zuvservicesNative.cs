using System.Collections.Concurrent;

namespace Pexmoor.ZuvServices;

/// <summary>Binds the library's entry points by name and carries values, texts and errors across the boundary.</summary>
public sealed class zuvservicesNative
{
    private const string Prefix = "zuvservices_";

    private readonly ConcurrentDictionary<string, EntryPoint> _entryPoints = new();

    private zuvservicesNative(IServicesSdk library)
    {
        Library = library;
        new SWIGExceptionHelper(Errors).Register(this);
        SWIGStringHelper.Register(this);
        SWIGWStringHelper.Register(this);
    }

    /// <summary>The binding, made at the first call into the library so that the app starts without it.</summary>
    public static zuvservicesNative Instance => Instances.Find<zuvservicesNative>() ?? Load(App.Platform.ServicesSdk);

    public SWIGPendingException Errors { get; } = new();

    internal IServicesSdk Library { get; }

    internal static zuvservicesNative Load(IServicesSdk library)
    {
        var binding = new zuvservicesNative(library);
        Instances.Claim(binding);
        return binding;
    }

    internal T Call<T>(string function, params object?[] arguments) => (T)Invoke(Prefix + function, arguments)!;

    internal void Call(string function, params object?[] arguments) => Invoke(Prefix + function, arguments);

    /// <summary>Calls an entry point by its full name.</summary>
    internal object? Invoke(string name, params object?[] arguments)
    {
        var entryPoint = _entryPoints.GetOrAdd(name, Bind);
        var result = entryPoint(Array.ConvertAll(arguments, ToNative));

        // The library sees bare addresses: without this a proxy could be finalized in the middle of the call.
        GC.KeepAlive(arguments);
        return result;
    }

    /// <summary>Raises the error that the library left for this thread, if there is one.</summary>
    internal void ThrowIfPending()
    {
        if (Errors.Pending && Errors.Retrieve() is { } error)
            throw error;
    }

    private EntryPoint Bind(string name) =>
        Library.FindEntryPoint(name) ?? throw new EntryPointNotFoundException($"The services library does not export {name}.");

    private static object? ToNative(object? argument) => argument switch
    {
        ProxyAddress address => address.Value,
        Enum value => Convert.ToInt32(value),
        _ => argument,
    };
}
