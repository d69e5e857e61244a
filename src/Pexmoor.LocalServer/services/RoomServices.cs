namespace Pexmoor.LocalServer;

/// <summary>How a phone finds a room, and how the stand-ins for the cast receiver and the camera reach one.</summary>
internal sealed class RoomServices(RoomList rooms, LinkListener links)
{
    public void Map(RouteTable routes)
    {
        routes.Get("findRoom", request => Answer.Json(new { room = $"{rooms.FindByScreen(request["lastScreen"])?.Number}" }));

        // An address, not "localhost": the app would prefer that name's IPv6 address.
        routes.Get("checkRoomController", request => rooms.Find(request.Int("roomID")) is null
            ? Answer.Error(404, "room not found")
            : Answer.Json(new { drs = "127.0.0.1", port = links.Port }));

        routes.Get("screen/code", _ => Answer.Text(rooms.OnScreen.Snapshot.JoinCode));
        routes.Post("cast/launch", LaunchReceiver);
        routes.Post("cast/stop", StopReceiver);
    }

    private Answer LaunchReceiver(Request request)
    {
        var room = rooms.Open(RoomKind.Cast);
        return Answer.Json(new { roomNo = room.Number, deviceName = room.DeviceName });
    }

    private Answer StopReceiver(Request request)
    {
        if (rooms.Find(request.Int("roomNo")) is { Kind: RoomKind.Cast } room)
            room.Close();
        return Answer.Success;
    }
}
