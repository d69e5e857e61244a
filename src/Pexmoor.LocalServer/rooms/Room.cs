/*
 * Keeps a room's seats, master and timers, and sees phones in and out. Join finds or adds a seat,
 * ties it to the link, settles who is master and then sends the phone the room's state. Drop and
 * Vacate undo this and pass the room on to another phone. Schedule and CancelTimers run what is to
 * happen later. Code that changes what a snapshot shows must call Changed, so that the next reader
 * gets a new one.
 */
namespace Pexmoor.LocalServer;

/// <summary>A big screen's room and who is in it.</summary>
/// <remarks>Its public members take the server's lock; the others are called with it held.</remarks>
public sealed partial class Room
{
    private const float SongLoadTimeoutSeconds = 60;

    /// <summary>
    /// Each seat takes its own colour, ghosts included, so the number of colours is also the limit
    /// on seats.
    /// </summary>
    private static readonly string[] Colours = ["blue", "green", "orange", "purple", "red", "yellow"];

    /// <summary>A phone that joins takes a moment to reach the screen that listens for the lobby or the song.</summary>
    private static readonly TimeSpan CatchUpDelay = TimeSpan.FromSeconds(2);

    private readonly ServerContext _context;
    private readonly Progression _progression;
    private readonly List<Seat> _seats = [];
    /// <summary>
    /// Holds pending timers only: one that fires or is cancelled leaves the list, and
    /// PlayByItselfSoon relies on that.
    /// </summary>
    private readonly List<ITimer> _timers = [];

    /// <summary>Phones that were let in while an advert played, and are told again when it ends.</summary>
    private readonly List<Seat> _joinedDuringAdvert = [];
    private Seat? _master;
    private bool _isPlayingAd;
    /// <summary>
    /// Kept apart from _timers, so that CancelTimers does not touch it.
    /// </summary>
    private ITimer? _advert;
    /// <summary>
    /// Null when out of date. It is volatile because Snapshot reads it without the lock.
    /// </summary>
    private volatile RoomSnapshot? _snapshot;

    internal Room(ServerContext context, Progression progression, RoomKind kind, int number, string screenId)
    {
        _context = context;
        _progression = progression;
        Kind = kind;
        Number = number;
        ScreenId = screenId;
        MasterCode = kind == RoomKind.Tv ? Ids.MasterCode() : null;
    }

    public RoomKind Kind { get; }

    public int Number { get; }

    /// <summary>What a phone remembers in order to pair with this screen again.</summary>
    public string ScreenId { get; }

    /// <summary>Only a TV has one.</summary>
    public string? MasterCode { get; }

    public bool IsOpen { get; private set; } = true;

    public string DeviceName => Kind switch
    {
        RoomKind.Tv => "Living Room TV",
        RoomKind.Cast => "Lounge Screen",
        RoomKind.Hosted => "Pexmoor Host",
        _ => "Desktop",
    };

    public RoomSnapshot Snapshot => _snapshot ?? TakeSnapshot();

    private IEnumerable<Seat> Present => _seats.Where(seat => seat.IsPresent);

    /// <summary>Seats the player, or says why not.</summary>
    internal string? Join(Link link, Player player, string? masterCode)
    {
        // A room that is not a TV has no code, so any code given there is refused.
        var controlsTv = masterCode is not null && masterCode == MasterCode;
        if (masterCode is not null && !controlsTv)
        {
            link.Tell("mobileMasterUpdated", new { isDeviceAsController = false });
            return "wrongMasterCode";
        }

        // A player who is already seated gets the same seat back, with its colour and score, even
        // when the room is full.
        var seat = _seats.Find(taken => taken.Player == player);
        if (seat is null && FreeColour() is { } colour)
            _seats.Add(seat = new Seat(player, colour));
        if (seat is null)
            return "roomFull";

        if (controlsTv)
            link.Tell("mobileMasterUpdated", new { isDeviceAsController = true, deviceName = DeviceName });
        seat.ControlsTv = controlsTv;
        Connect(seat, link);
        // The new master is left out because Welcome tells it so in "playerJoined".
        if (controlsTv && seat != _master)
            SetMaster(seat, tellThem: false);
        // Must come before Welcome, whose message says who the master is.
        _master ??= seat;
        Welcome(seat, link);
        PlayByItselfSoon();
        Changed();
        return null;
    }

    /// <summary>The connection is gone. During a song the seat waits, with its score, for the phone to come back.</summary>
    internal void Drop(Link link)
    {
        // A link that was replaced by a newer one no longer has a seat, so its loss does not
        // unseat the player.
        if (_seats.Find(seat => seat.Link == link) is { } seat)
            Vacate(seat, "otherPlayerLeft", keepSeat: IsSongUnderWay);
    }

    private void Connect(Seat seat, Link link)
    {
        // The seat has no link yet, so the newcomer does not hear of its own arrival. When a new
        // connection takes over from an old one, the others are told nothing.
        if (seat.Link is null)
            TellAll("otherPlayerJoined");
        else
            seat.Link.Room = null;
        seat.Link = link;
        link.Room = this;
    }

    private void Welcome(Seat seat, Link link)
    {
        seat.Player.LastScreen = ScreenId;
        _context.Store.Save();

        link.Tell("joinRoom", new { error = "" });
        TellJoined(seat, link);
        link.Tell("racetrackColorUpdated", new { color = seat.Colour });
        link.Tell("webViewLoaded");
        // If the room enters another phase within the delay, Begin cancels this, and the phone
        // hears of the new phase with the others.
        if (_phase is not (RoomPhase.Browsing or RoomPhase.Results))
            Schedule(CatchUpDelay, () => CatchUp(seat));
    }

    private void TellJoined(Seat seat, Link link)
    {
        var master = (_master ?? seat).Player;
        // EndAdvert clears the flag before it calls this again, so the list does not grow while it
        // is being walked.
        if (_isPlayingAd)
            _joinedDuringAdvert.Add(seat);
        link.Tell("playerJoined", new
        {
            inProgress = IsSongUnderWay,
            roomID = Number,
            controller = master.PublicId,
            controllerName = master.Name,
            controllerAvatar = master.Avatar,
            controllerGlobalLevel = master.Level.Number,
            controllerCountry = master.Country,
            isController = seat == _master,
            isDeviceAsController = seat.ControlsTv,
            song = _phase == RoomPhase.Lobby || IsSongUnderWay ? _song?.Id : null,
            isPlayingAd = _isPlayingAd,
            isPlayingTutorial = false,
            lastScreen = ScreenId,
            numberOfPlayersInRoom = Present.Count(),
            songLoadTimeout = SongLoadTimeoutSeconds,
            secondScreenInfo = new
            {
                browser = new { name = "Pexmoor Screen", version = 1, major = 1 },
                os = new { name = Kind.ToString(), version = 1 },
                device = new { model = DeviceName },
            },
        });
    }

    private void Vacate(Seat seat, string notice, bool keepSeat = false)
    {
        // The link is cut before the notice goes out, so the leaver does not get it.
        seat.Link?.Room = null;
        seat.Link = null;
        if (!keepSeat)
            _seats.Remove(seat);
        TellAll(notice);
        // The room passes on even if the old master's seat is kept. With nobody present there is
        // no master until the next phone joins.
        if (seat == _master)
            SetMaster(Present.FirstOrDefault());
        // Also true when no seats are left. A seat kept for a phone that dropped is no ghost, so
        // the song runs on when the last phone loses its connection.
        if (_seats.All(other => other.IsGhost))
            Browse();
        Changed();
    }

    /// <summary>
    /// With tellThem false only the new master is left out; the other phones still hear of the
    /// change.
    /// </summary>
    private void SetMaster(Seat? master, bool tellThem = true)
    {
        _master = master;
        if (master is null)
            return;
        foreach (var seat in _seats.Where(seat => tellThem || seat != master))
        {
            seat.Link?.Tell("controllerChanged", new
            {
                newController = Profile(master.Player),
                isController = seat == master,
                isDeviceAsController = seat.ControlsTv,
            });
        }
    }

    private static object Profile(Player player) =>
        new { name = player.Name, avatar = player.Avatar, country = player.Country, globalLevel = player.Level.Number };

    private string? FreeColour() => Colours.FirstOrDefault(colour => _seats.All(seat => seat.Colour != colour));

    private void TellAll(string func, object? members = null, Seat? except = null)
    {
        foreach (var seat in _seats.Where(seat => seat != except))
            seat.Link?.Tell(func, members);
    }

    /// <summary>Runs an action later, unless the room has moved on to something else by then.</summary>
    private void Schedule(TimeSpan delay, Action action)
    {
        // Declared apart from its assignment because the callback needs the timer that it belongs
        // to.
        ITimer? timer = null;
        _timers.Add(timer = _context.After(delay, () =>
        {
            // CancelTimers empties the list, so a callback that comes too late does not find its
            // timer and does nothing. Removing it before the action also lets PlayByItselfSoon see
            // an accurate count.
            if (timer is null || !_timers.Remove(timer))
                return;
            timer.Dispose();
            action();
            Changed();
        }));
    }

    internal void CancelTimers()
    {
        _timers.ForEach(timer => timer.Dispose());
        _timers.Clear();
    }

    private void Changed() => _snapshot = null;

    private RoomSnapshot TakeSnapshot()
    {
        // Snapshot may be read without the lock, and the seats must not change while they are
        // copied.
        lock (_context.Gate)
        {
            // The new object itself is returned, so the caller gets it even if the field is
            // cleared right after. Ghosts are listed last, and the sort keeps the seat order
            // otherwise.
            return _snapshot = new RoomSnapshot
            {
                Number = Number,
                JoinCode = $"{_context.BaseUrl}pages/get?r={Number}",
                Kind = Kind,
                MasterCode = MasterCode,
                Phase = _phase,
                SongId = _song?.Id,
                PlaylistId = _playlistId,
                Tab = _tab,
                SongStart = _songStart,
                Dancers = [.. _seats.OrderBy(seat => seat.IsGhost).Select(Describe)],
            };
        }
    }

    private DancerSnapshot Describe(Seat seat) => new()
    {
        Name = seat.Player.Name,
        Avatar = seat.Player.Avatar,
        Colour = seat.Colour,
        Coach = CoachOf(seat),
        IsMaster = seat == _master,
        IsGhost = seat.IsGhost,
        Score = seat.Dance?.Score ?? 0,
        Rating = seat.Dance?.Rating,
        RatedAt = seat.Dance?.RatedAt ?? default,
    };
}
