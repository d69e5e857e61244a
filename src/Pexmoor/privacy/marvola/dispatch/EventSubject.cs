namespace Pexmoor;

/// <summary>Keeps callbacks by their type and delivers an answer to every callback of the answer's type.</summary>
public static class EventSubject
{
    private static readonly Logger log = new(typeof(EventSubject)) { Enable = true };

    private static Observers observers => Instances.OrNew<Observers>();

    public static void AddObserver(Delegate? observer)
    {
        if (observer is null)
            return;

        log.Info($"AddObserver: {observer.GetType()}");
        if (!observers.TryAdd(observer.GetType(), [observer]))
            observers[observer.GetType()].Add(observer);
    }

    public static void RemoveObserver(Delegate? observer)
    {
        if (observer is null)
            return;

        log.Info($"RemoveObserver: {observer.GetType()}");
        if (observers.TryGetValue(observer.GetType(), out var list) && list.Remove(observer) && list.Count == 0)
            observers.Remove(observer.GetType());
    }

    /// <summary>Calls the observers in the order they were added. One that throws ends the delivery.</summary>
    public static void Notify<T>(bool removeObserverAfterNotify, params object?[] args) where T : Delegate
    {
        log.Info($"Notify: {typeof(T)}");
        foreach (var observer in observers.GetValueOrDefault(typeof(T))?.ToArray() ?? [])
        {
            try
            {
                observer.DynamicInvoke(args);
            }
            catch (Exception exception)
            {
                log.Error($"Notify failed: {exception.Message}.\nInner exception: {exception.InnerException}");
                throw;
            }
            finally
            {
                if (removeObserverAfterNotify)
                    RemoveObserver(observer);
            }
        }
    }

    /// <summary>The only operation that other threads may call.</summary>
    public static void NotifyOnceOnMainThread<T>(params object?[] args) where T : Delegate =>
        MainThreadDispatcher.Kestrum.RunOnMainThread(() => Notify<T>(true, args));

    private sealed class Observers : Dictionary<Type, List<Delegate>>;
}
