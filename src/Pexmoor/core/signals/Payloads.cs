namespace Pexmoor;

/// <summary>The root of the payloads that signals carry.</summary>
public class BaseObject;

/// <summary>A payload that stands for a component.</summary>
public class ComponentObject : BaseObject;

/// <summary>A payload that is a plain record.</summary>
public class DataObject : BaseObject;

/// <summary>A payload of one value.</summary>
public sealed class SimpleObject<T>(T value) : DataObject
{
    public T val = value;
}

/// <summary>A payload of two values.</summary>
public sealed class SimpleObject<T1, T2>(T1 first, T2 second) : DataObject
{
    public T1 val0 = first;
    public T2 val1 = second;
}

/// <summary>A signal that has been raised and waits for delivery.</summary>
public readonly record struct EventObject(EventSignal signal, object? arg);

/// <summary>A handler together with the payload to call it with.</summary>
public readonly record struct EventInvokeObject(EventManager.EventFunc func, object? arg);
