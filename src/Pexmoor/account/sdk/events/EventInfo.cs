namespace Pexmoor.ZuvServices;

/// <summary>One telemetry event, used for one push.</summary>
public class EventInfoBase(nint address, bool owns) : RefCountedObject(address, owns);

/// <summary>An event of the app's own, with its tag and its JSON.</summary>
public sealed class EventInfoCustom(nint address, bool owns) : EventInfoBase(address, owns)
{
    public EventInfoCustom(String? name, String? customDataJson)
        : this(New("EventInfoCustom__SWIG_0", getCPtr(name), getCPtr(customDataJson)), true) => ThrowIfPending();
}

/// <summary>Opens a context that the following events belong to.</summary>
public sealed class EventInfoContextStart(nint address, bool owns) : EventInfoBase(address, owns)
{
    public EventInfoContextStart(String? contextType, String? contextName, String? customDataJson)
        : this(New("EventInfoContextStart__SWIG_0", getCPtr(contextType), getCPtr(contextName), getCPtr(customDataJson)), true) =>
        ThrowIfPending();
}

/// <summary>Closes a context.</summary>
public sealed class EventInfoContextStop(nint address, bool owns) : EventInfoBase(address, owns)
{
    public EventInfoContextStop(String? contextType, String? contextName, String? customDataJson)
        : this(New("EventInfoContextStop__SWIG_0", getCPtr(contextType), getCPtr(contextName), getCPtr(customDataJson)), true) =>
        ThrowIfPending();
}

/// <summary>The event that carries the device's advertising id.</summary>
public sealed class EventInfoPlayerMobileMarketing(nint address, bool owns) : EventInfoBase(address, owns)
{
    public EventInfoPlayerMobileMarketing(String? marketingId, String? customDataJson)
        : this(New("EventInfoPlayerMobileMarketing__SWIG_0", getCPtr(marketingId), getCPtr(customDataJson)), true) =>
        ThrowIfPending();
}
