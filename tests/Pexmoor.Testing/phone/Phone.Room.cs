using Pexmoor.LocalServer;

namespace Pexmoor.Testing;

public sealed partial class Phone
{
    /// <summary>The server's end of the newest room link.</summary>
    public Link Link => Server.Links[^1];

    /// <summary>Starts the app in the world, lets its first downloads end, and joins the big screen's room.</summary>
    public static async Task<Phone> StartInRoomAsync(World world)
    {
        var phone = await StartAsync(world);
        phone.WaitForDownloads();
        phone.EnterRoom();
        return phone;
    }

    public void WaitForDownloads() => Until(() => DownloadManager.Instance.IsIdle, 120);

    /// <summary>Joins a room, by default the big screen's, as the join popup does once it has the number.</summary>
    public void EnterRoom(Room? room = null)
    {
        ConnectionManager.Instance.AutoPairing = false;
        MasterNetManager.Instance.MakeConnectionAndJoinRoom((room ?? Server.Room).Number);
        Until(() => Store.IsPaired);
        Deliver();
    }

    /// <summary>Sends the phone room messages, and runs until they and their signals have been handled.</summary>
    public void Push(params string[] messages)
    {
        foreach (var json in messages)
            Link.Send(json);
        Deliver();
    }

    /// <summary>Waits until the phone has sent a room message of this name, and gives the last one.</summary>
    public Frame Sent(string func)
    {
        Stage.Settle();
        Until(() => Server.Traffic.Received(func).Count > 0, what: $"the phone has sent {func}");
        return Server.Traffic.Received(func)[^1];
    }

    /// <summary>Waits until the phone has called this service, and gives the last call.</summary>
    public Request Asked(string service)
    {
        Stage.Settle();
        Until(() => Server.Traffic.RequestsFor(service).Count > 0, what: $"the phone has called {service}");
        return Server.Traffic.RequestsFor(service)[^1];
    }

    // A message is handled in one frame, and its signals are delivered in the next.
    private void Deliver() => Stage.Step(2);
}
