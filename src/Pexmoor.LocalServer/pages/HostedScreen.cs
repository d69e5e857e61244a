using System.Runtime.CompilerServices;

namespace Pexmoor.LocalServer;

/// <summary>The big screen as a web page, for the host scenes: the page opens a room and fetches its pictures.</summary>
internal sealed class HostedScreen(ServerContext context, RoomList rooms) : IDisposable
{
    public const string FramePath = "screen/frame";

    private readonly Lock _drawing = new();
    private BigScreen? _screen;

    public void Map(RouteTable routes)
    {
        routes.Content("screen", _ => Answer.Html(WebPages.Read("screen") ?? ""));
        routes.Post("screen/open", OpenRoom);
        routes.Content(FramePath, Picture);
    }

    public void Dispose()
    {
        lock (_drawing)
        {
            _screen?.Dispose();
            _screen = null;
        }
    }

    // Each host has a room of its own, and finds it as it was when it loads the page again.
    private Answer OpenRoom(Request request)
    {
        if (request["id"] is not { } hostId)
            return Answer.Json(new { room = rooms.Home.Number });

        var screenId = $"host-{hostId}";
        return Answer.Json(new { room = (rooms.FindByScreen(screenId) ?? rooms.Open(RoomKind.Hosted, screenId)).Number });
    }

    /// <summary>A still picture comes with a stamp; the page sends that back and gets 204 until the room changes.</summary>
    private Answer Picture(Request request)
    {
        if (rooms.Find(request.Int("room"))?.Snapshot is not { } room)
            return Answer.NotFound;

        lock (_drawing)
        {
            _screen ??= new BigScreen(context.Catalogue);
            var song = _screen.SongDancedIn(room);
            var stamp = song is null ? $"{RuntimeHelpers.GetHashCode(room)}" : "";
            if (stamp != "" && stamp == request["have"])
                return new Answer(204, "", []);

            return Answer.Bytes(_screen.EncodeJpeg(room, context.Now), "image/jpeg") with
            {
                Headers =
                [
                    ("x-still", stamp), ("x-dancers", $"{room.Dancers.Count}"), ("x-song", song?.Id ?? ""),
                    ("x-song-ms", FormattableString.Invariant($"{(context.Now - room.SongStart).TotalMilliseconds:0}")),
                ],
            };
        }
    }
}
