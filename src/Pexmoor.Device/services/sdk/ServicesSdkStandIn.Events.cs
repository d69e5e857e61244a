/*
 * Builds telemetry events from the app's calls, checks that contexts start and stop in turn, and
 * holds events until their facade has a session. Push files an event in the device-wide history
 * and in its facade's unsent queue, then Deliver passes that queue to the backend. ChangeState
 * adds pauses and resumes to the queue of the facade that pushed last.
 */
using Pexmoor.ZuvServices;

namespace Pexmoor.Device;

public sealed partial class ServicesSdkStandIn
{
    private const int MaxKeptEvents = 2000;

    private readonly Queue<TelemetryEvent> _events = new();
    /// <summary>
    /// Tags of the contexts that have started and not yet stopped, shared by all facades.
    /// </summary>
    private readonly HashSet<string> _openContexts = [];
    private FacadeState? _lastPusher;

    /// <summary>The latest events that the app has pushed, oldest first, whether or not a server took them.</summary>
    public IReadOnlyList<TelemetryEvent> Events => [.. _events];

    private void ExportEvents()
    {
        ExportConstructor("EventInfoCustom", 0, call => new TelemetryEvent(EventKind.Custom, call.String(0), call.String(1)));
        // The app passes the name second and the payload third, the reverse of the record's order.
        ExportConstructor("EventInfoContextStart", 0,
            call => new TelemetryEvent(EventKind.ContextStart, call.String(0), call.String(2), call.String(1)));
        ExportConstructor("EventInfoContextStop", 0,
            call => new TelemetryEvent(EventKind.ContextStop, call.String(0), call.String(2), call.String(1)));
        ExportConstructor("EventInfoPlayerMobileMarketing", 0,
            call => new TelemetryEvent(EventKind.Marketing, "player.mobile.marketing", call.String(1), call.String(0)));

        Export("EventClient_createNotificationListener",
            call => _heap.Add("ListenerHandler_EventNotification", call.Object<FacadeState>(0, "EventClient")));
        Export("EventClient_pushEvent",
            call => (int)Push(call.Object<FacadeState>(0, "EventClient"), call.Object<TelemetryEvent>(1, "EventInfoBase")));
    }

    private PushEventResult Push(FacadeState facade, TelemetryEvent pushed)
    {
        // Add and Remove test and update the set in one step. A second start of an open tag, or a
        // stop of a closed one, is rejected before it is kept or sent.
        if (pushed.Kind == EventKind.ContextStart && !_openContexts.Add(pushed.Tag))
            return PushEventResult.ContextCreationButAlreadyExist;
        if (pushed.Kind == EventKind.ContextStop && !_openContexts.Remove(pushed.Tag))
            return PushEventResult.ContextDeletionButDoesNotExist;

        Keep(_events, pushed);
        // A change of pusher queues a start event ahead of the pushed one, but not in the history.
        // Without a configuration the pattern does not match and none is made.
        if (_lastPusher != facade && _configuration?.Start is var (version, sku, customData))
            Keep(facade.Unsent, new TelemetryEvent(EventKind.Library, "game.start", customData, $"{sku} {version}"));
        _lastPusher = facade;
        Keep(facade.Unsent, pushed);
        Deliver(facade);
        return PushEventResult.Success;
    }

    private void ChangeState(PlatformState state)
    {
        PlatformStates.Add(state);
        if (_lastPusher is not { } facade)
            return;

        Keep(facade.Unsent, new TelemetryEvent(EventKind.Library, "platform.state", "{}", state.ToString()));
        Deliver(facade);
    }

    // Events wait for their facade's session, so a server that knows nothing of these services never gets one.
    private void Deliver(FacadeState facade)
    {
        if (facade.Session is not { } session || facade.Unsent.Count == 0)
            return;

        _backend.Post(facade.Unsent, session);
        // Post has already copied the events into its own list, so the queue can be emptied.
        facade.Unsent.Clear();
    }

    private static void Keep(Queue<TelemetryEvent> queue, TelemetryEvent kept)
    {
        // With 2000 events held, the new one makes 2001 and the oldest is dropped.
        queue.Enqueue(kept);
        if (queue.Count > MaxKeptEvents)
            queue.Dequeue();
    }
}
