/*
 * Keeps the rooms in one list, gives out their numbers and routes what a link sends: clock sync
 * and joining are dealt with here, and other messages go to the room the link is in. The home room
 * opens when first asked for and again after it has closed, while other rooms come from Open.
 * Additions and the filtered listing run under the context's gate, which Add and FreeNumber expect
 * their caller to hold. A closed room stays in the list until the next Add, so readers filter on
 * IsOpen.
 */
using System.Text.Json.Nodes;

namespace Pexmoor.LocalServer;

/// <summary>The open rooms, and the way into them for a new link.</summary>
public sealed class RoomList
{
    private readonly ServerContext _context;
    private readonly Players _players;
    private readonly Progression _progression;
    private readonly List<Room> _rooms = [];
    private volatile Room? _home;
    private volatile Room? _cast;

    internal RoomList(ServerContext context, Players players, Progression progression)
    {
        _context = context;
        _players = players;
        _progression = progression;
    }

    /// <summary>The room of the stand-in big screen. Its number lasts across restarts, until it is closed.</summary>
    public Room Home => _home is { IsOpen: true } home ? home : OpenHome();

    /// <summary>The room that the stand-in big screen shows: the cast receiver's while one runs.</summary>
    public Room OnScreen => _cast is { IsOpen: true } cast ? cast : Home;

    public IReadOnlyList<Room> All
    {
        get
        {
            lock (_context.Gate)
            {
                // Opens the home room if need be, so that the listing includes it. This must come
                // before the enumeration, because opening adds to the list.
                _ = Home;
                return [.. _rooms.Where(room => room.IsOpen)];
            }
        }
    }

    public Room? Find(long? number) => All.FirstOrDefault(room => room.Number == number);

    public Room Open(RoomKind kind) => Open(kind, Ids.Token());

    internal Room? FindByScreen(string? screenId) => All.FirstOrDefault(room => room.ScreenId == screenId);

    internal Room Open(RoomKind kind, string screenId)
    {
        lock (_context.Gate)
        {
            var room = Add(kind, FreeNumber(), screenId);
            if (kind == RoomKind.Cast)
            {
                _cast?.Close();
                _cast = room;
            }
            return room;
        }
    }

    internal void Handle(Link link, string func, JsonNode message)
    {
        switch (func)
        {
            case "sync":
                // The phone reads its clock just before it answers, and on loopback the answer takes no time to speak of.
                var now = _context.Now.ToUnixTimeMilliseconds();
                // The phone's clock minus the server's: t = 5000 at server time 4200 gives 800.
                // Without a t the offset is 0.
                link.ClockOffset = (message.Number("t") ?? now) - now;
                link.Tell("clientSyncCompleted");
                break;
            case "joinRoom":
                if (Join(link, message) is { } error)
                    link.Tell("joinRoom", new { error });
                break;
            default:
                link.Room?.Handle(link, func, message);
                break;
        }
    }

    internal void Stop() => _rooms.ForEach(room => room.CancelTimers());

    /// <summary>
    /// Returns an error code for Handle to send back, or null on success.
    /// </summary>
    private string? Join(Link link, JsonNode message)
    {
        if (Find(message.Number("roomID")) is not { } room)
            return "roomNotFound";
        if (_players.FindByPublicId(message.Text("dancercardID")) is not { } player)
            return "unknownPlayer";

        // Left only once room and player are found, so a wrong number or card keeps the link where
        // it was.
        link.Room?.Drop(link);
        return room.Join(link, player, message.Text("masterCode"));
    }

    private Room OpenHome()
    {
        lock (_context.Gate)
        {
            // Another thread may have opened it between the check in Home and the lock.
            if (_home is { IsOpen: true })
                return _home;

            var state = _context.State;
            // After a restart _home is null and the saved number is used again. A home that closed
            // in this run gets a new one, saved at once.
            if (_home is not null || state.HomeRoom == 0)
            {
                state.HomeRoom = FreeNumber();
                _context.Store.Save();
            }
            return _home = Add(_context.Conditions.Screen, state.HomeRoom, state.HomeScreen);
        }
    }

    private Room Add(RoomKind kind, int number, string screenId)
    {
        var room = new Room(_context, _progression, kind, number, screenId);
        _rooms.RemoveAll(old => !old.IsOpen);
        _rooms.Add(room);
        return room;
    }

    private int FreeNumber()
    {
        while (true)
        {
            var number = Ids.RoomNumber();
            // The home number is barred even while no home room is open, since OpenHome may still
            // claim it.
            if (number != _context.State.HomeRoom && _rooms.All(room => room.Number != number))
                return number;
        }
    }
}
