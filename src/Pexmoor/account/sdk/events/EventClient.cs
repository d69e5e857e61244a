namespace Pexmoor.ZuvServices;

/// <summary>Takes a facade's telemetry events; the library batches and sends them by itself.</summary>
public sealed class EventClient(nint address, bool owns) : RootObject(address, owns)
{
    public PushEventResult pushEvent(EventInfoBase? gameEvent) =>
        Checked((PushEventResult)Call<int>("EventClient_pushEvent", getCPtr(this), getCPtr(gameEvent)));

    public ListenerHandler_EventNotification createNotificationListener() =>
        new(Call<nint>("EventClient_createNotificationListener", getCPtr(this)), true);
}

/// <summary>A subscription to the event client's notifications, which ends when it is released.</summary>
public sealed class ListenerHandler_EventNotification(nint address, bool owns) : RootObject(address, owns);
