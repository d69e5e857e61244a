namespace Pexmoor.LocalServer;

// What someone at the big screen could do, for tests to call.
public sealed partial class Room
{
    /// <summary>Sends any text as a room message to every phone in the room.</summary>
    public void Send(string json) => Control(() => _seats.ForEach(seat => seat.Link?.Send(json)));

    /// <summary>Lets a scripted player join, who is the master if the room was empty.</summary>
    /// <param name="skill">About what share of the full score the guest dances.</param>
    public void AddGuest(string name, double skill = 0.6) => Control(() =>
    {
        var player = Rivals.Invent(_seats.Count);
        player.Name = name;
        var guest = new Seat(player, FreeColour() ?? throw new InvalidOperationException("The room is full.")) { Skill = skill };
        TellAll("otherPlayerJoined");
        _seats.Add(guest);
        _master ??= guest;
    });

    /// <param name="name">A dancer's name; without one, the phone that joined first.</param>
    public void MakeMaster(string? name = null) => Control(() => SetMaster(SeatOf(name)));

    /// <inheritdoc cref="MakeMaster"/>
    public void Kick(string? name = null) => Control(() =>
    {
        var seat = SeatOf(name);
        seat.Link?.Tell("playerKicked");
        ForgetScreen(seat);
        Vacate(seat, "otherPlayerKicked");
    });

    /// <summary>Plays an advert on the big screen; a phone that joins meanwhile hears that it is in when the advert ends.</summary>
    /// <remarks>The advert goes on whatever the room does, so a change of song does not stop it.</remarks>
    public void PlayAdvert(TimeSpan length) => Control(() =>
    {
        _isPlayingAd = true;
        _advert?.Dispose();
        _advert = _context.After(length, EndAdvert);
    });

    private void EndAdvert()
    {
        _isPlayingAd = false;
        foreach (var seat in _joinedDuringAdvert.Where(seat => seat.Link is not null))
            TellJoined(seat, seat.Link!);
        _joinedDuringAdvert.Clear();
    }

    /// <summary>Opens the lobby of a song.</summary>
    public void SelectSong(string songId) => Control(() => OpenLobby(RequireSong(songId), sender: "web"));

    /// <summary>Launches a song without any phone asking for it.</summary>
    public void StartSong(string songId) => Control(() => Launch(RequireSong(songId)));

    /// <summary>Ends the song under way now, with the scores so far or with the given one for every phone.</summary>
    public void EndSong(int? score = null) => Control(() =>
    {
        if (!IsSongUnderWay || _song is null)
            throw new InvalidOperationException("No song is under way.");
        foreach (var seat in _seats.Where(seat => seat.Link is not null))
            Rate(seat, move: 0, seat.Dance?.Rating, score ?? seat.Dance?.Score ?? 0);
        Finish(_song);
    });

    public void AbortSong() => Control(Abort);

    /// <summary>Sends everyone away for good.</summary>
    public void Close() => Control(() =>
    {
        TellAll("roomClosed");
        foreach (var seat in _seats)
        {
            seat.Link?.Room = null;
            ForgetScreen(seat);
        }
        _seats.Clear();
        _master = null;
        IsOpen = false;
        Browse();
    });

    private void Control(Action action)
    {
        lock (_context.Gate)
        {
            action();
            Changed();
        }
    }

    // Otherwise the next dancer card would make the phone pair with this screen again.
    private void ForgetScreen(Seat seat)
    {
        seat.Player.LastScreen = "";
        _context.Store.Save();
    }

    private Seat SeatOf(string? name) =>
        Present.FirstOrDefault(seat => name is null ? seat.Link is not null : seat.Player.Name == name)
        ?? throw new InvalidOperationException($"{name ?? "A phone"} is not in the room.");

    private Song RequireSong(string id) => FindSong(id) ?? throw new ArgumentException($"There is no song {id}.", nameof(id));
}
