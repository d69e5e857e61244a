namespace Pexmoor;

/// <summary>The signal bus: signals are queued when raised, and delivered at the start of the managers' frame.</summary>
public sealed class EventManager : Manager
{
    private readonly Dictionary<EventSignal, Dictionary<object, EventFunc>> _listeners = [];
    private readonly Queue<EventObject> _eventQueue = [];
    private readonly List<EventFunc> _funcsToCall = [];

    public delegate void EventFunc(object? arg);

    public static EventManager Instance => Instances.Of<EventManager>();

    public override void Init() => Instances.Claim(this);

    public void SendEvent(EventSignal signal, object? arg = null) => _eventQueue.Enqueue(new EventObject(signal, arg));

    /// <summary>Subscribes the owner's handler. An owner has one handler for a signal: a second one is an error.</summary>
    public void RegisterEvent(object obj, EventSignal signal, EventFunc func) => _ListenersOf(signal).Add(obj, func);

    /// <summary>Ends all of the owner's subscriptions.</summary>
    public void UnregisterEvent(object obj)
    {
        foreach (var owners in _listeners.Values)
            owners.Remove(obj);
    }

    public void UnregisterEvent(object obj, EventSignal signal) => _ListenersOf(signal).Remove(obj);

    public int GetListenersCount(EventSignal signal) => _ListenersOf(signal).Count;

    public override void Run()
    {
        while (_eventQueue.TryDequeue(out var raised))
            _Deliver(raised);
    }

    private void _Deliver(EventObject raised)
    {
        // Handlers subscribe and unsubscribe while they run, so they are called from a copy.
        _funcsToCall.AddRange(_ListenersOf(raised.signal).Values);
        foreach (var func in _funcsToCall)
        {
            try
            {
                func(raised.arg);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"EventManager: {exception.Message} with event {raised.signal}");
            }
        }

        _funcsToCall.Clear();
    }

    private Dictionary<object, EventFunc> _ListenersOf(EventSignal signal)
    {
        if (!_listeners.TryGetValue(signal, out var owners))
            _listeners[signal] = owners = new(ReferenceEqualityComparer.Instance);
        return owners;
    }
}
