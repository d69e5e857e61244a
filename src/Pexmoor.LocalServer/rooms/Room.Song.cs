/*
 * Takes the room through a song by way of _phase and timers. Launch enters the countdown and
 * schedules the rest at once: the announcement, the change to dancing, the scripted ratings and
 * the finish. Rate gathers scores on each seat's Dance, and Finish ranks them and sends each
 * connected dancer the result from Progression. Each new phase goes through Begin, except dancing
 * and results, which keep the dances; Begin cancels what is still scheduled, so nothing from one
 * song reaches the next.
 */
namespace Pexmoor.LocalServer;

// A song's course: lobby, countdown, dance, results.
public sealed partial class Room
{
    private const int DancersWithGhosts = 3;

    private static readonly double[] GhostSkills = [0.35, 0.45, 0.55, 0.65, 0.75];

    /// <summary>From the launch until the phones are told when the song starts.</summary>
    private static readonly TimeSpan LoadTime = TimeSpan.FromSeconds(2);

    /// <summary>From then until the song's time zero, so that every phone is sampling before the first move.</summary>
    private static readonly TimeSpan LeadTime = TimeSpan.FromSeconds(2);

    /// <summary>Leaves time for the last move's score to arrive.</summary>
    private static readonly TimeSpan EndGrace = TimeSpan.FromSeconds(1);

    private static readonly TimeSpan ScriptedMoveTime = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan PauseBetweenTvSongs = TimeSpan.FromSeconds(8);

    private RoomPhase _phase;
    private Song? _song;
    /// <summary>
    /// Counts launches. Phones send it back with their scores, and it also varies the ghosts and
    /// picks the next song for a TV that plays by itself.
    /// </summary>
    private int _songNumber;
    private DateTimeOffset _songStart;
    private bool _ghostsWanted;

    private bool IsSongUnderWay => _phase is RoomPhase.Countdown or RoomPhase.Dancing;

    /// <summary>
    /// With no song there is taken to be one coach, so the result is 0. In a song with 2 coaches, a
    /// choice of 5 becomes 1, while the seat keeps its 5.
    /// </summary>
    private int CoachOf(Seat seat) => Math.Clamp(seat.Coach, 0, Math.Max((_song?.Coaches ?? 1) - 1, 0));

    /// <summary>Clears away the last song and enters a phase.</summary>
    private void Begin(RoomPhase phase)
    {
        CancelTimers();
        _phase = phase;
        _launch = null;
        // Finish spares ghosts from this same test, so that they stay through the results and go
        // when the next phase begins.
        _seats.RemoveAll(seat => !seat.IsPresent);
        _seats.ForEach(seat => seat.Dance = null);
    }

    private void Browse()
    {
        // Must come first: PlayByItselfSoon schedules nothing while a timer is pending, and Begin
        // clears them.
        Begin(RoomPhase.Browsing);
        PlayByItselfSoon();
    }

    private void OpenLobby(Song song, string sender)
    {
        Begin(RoomPhase.Lobby);
        _song = song;
        TellAll("songSelected", new { song = song.Id, sender });
    }

    private void Launch(Song song)
    {
        Begin(RoomPhase.Countdown);
        _song = song;
        _songNumber++;
        // Four seconds ahead. Phones are told after two of them, which leaves two to get ready.
        _songStart = _context.Now + LoadTime + LeadTime;
        // Fills the room up to three dancers, so one phone gets two ghosts and three phones get
        // none. It stops early when no colour is free.
        while (_ghostsWanted && _seats.Count < DancersWithGhosts && FreeColour() is { } colour)
            _seats.Add(Ghost(song, colour));

        var length = TimeSpan.FromMilliseconds(song.DurationMs);
        TellAll("countdownStarted");
        Schedule(LoadTime, () => _seats.ForEach(Announce));
        Schedule(LoadTime + LeadTime, () => _phase = RoomPhase.Dancing);
        // A part of a move at the end is dropped: 201 seconds give 100 moves. Without a scripted
        // seat at this point, no ratings are scheduled.
        var moves = (int)(length / ScriptedMoveTime);
        foreach (var move in Enumerable.Range(1, _seats.Any(seat => seat.Skill is not null) ? moves : 0))
            Schedule(LoadTime + LeadTime + move * ScriptedMoveTime, () => RateScripted(move, moves));
        // For a song of 200 seconds this is 2 + 2 + 200 + 1 = 205 seconds after the launch.
        Schedule(LoadTime + LeadTime + length + EndGrace, () => Finish(song));
    }

    private Seat Ghost(Song song, string colour)
    {
        // The seat count grows with each ghost, so ghosts of one song differ. In song 4 with one
        // phone seated, the picks are 13 and 14, with skills 0.65 and 0.75.
        var pick = _songNumber * DancersWithGhosts + _seats.Count;
        return new Seat(Rivals.Invent(pick), colour)
        {
            IsGhost = true,
            Skill = GhostSkills[pick % GhostSkills.Length],
            Coach = pick % song.Coaches,
        };
    }

    private void Announce(Seat seat)
    {
        // A seat with neither a phone nor a script has nobody to tell, and gets no Dance here.
        if (seat is { Link: null, Skill: null })
            return;

        // Keeps an existing Dance, so that a phone that comes back during the song goes on from
        // its score.
        seat.Dance ??= new Dance();
        seat.Link?.Tell("songStart", new
        {
            songStart = _songStart.ToUnixTimeMilliseconds() + seat.Link.ClockOffset,
            songName = _song?.Id,
            songNr = _songNumber,
            coachNbr = CoachOf(seat),
            videoDelay = 0,
            reportScore = true,
            racetrackColor = seat.Colour,
            scoreWhenLeftRoom = seat.Dance.Score,
            serverTimeWhenSongStarted = _songStart.ToUnixTimeMilliseconds(),
        });
    }

    private void CatchUp(Seat seat)
    {
        if (_phase == RoomPhase.Lobby)
            seat.Link?.Tell("songSelected", new { song = _song?.Id, sender = "web" });
        else if (_phase == RoomPhase.Dancing || (_phase == RoomPhase.Countdown && seat.Dance is null))
            Announce(seat);
    }

    private void Rate(Seat seat, int move, string? rating, long total)
    {
        var dance = seat.Dance ??= new Dance();
        var before = dance.Marks;
        dance.Rate(move, rating, total, _context.Now);
        // Marks compare by value, so the phone hears only when a mark is newly reached: once at
        // 11,000 points and again at 12,000, not for the moves between.
        if (dance.Marks != before)
            seat.Link?.Tell("playerFeedBack", new { achievements = dance.Marks.ToWire() });
    }

    private void RateScripted(int move, int moves)
    {
        foreach (var (place, seat) in _seats.Index())
        {
            if (seat.Skill is not { } skill)
                continue;

            // The sine makes the quality swing by up to 0.3 around the skill, so a skill of 0.6
            // stays between 0.3 and 0.9. Adding the place keeps seats of equal skill out of step.
            var quality = Math.Clamp(skill + 0.3 * Math.Sin(move * 2.4 + place), 0, 1);
            var rating = quality switch { < 0.2 => "bad", < 0.5 => "ok", < 0.8 => "good", _ => "perfect" };
            // Rate takes a total, so the move's share is added to the score so far. A quality of
            // 0.6 in a song of 100 moves adds 79 points.
            Rate(seat, move, rating, (seat.Dance?.Score ?? 0) + (int)(quality * Stars.FullScore / moves));
        }
    }

    private void Abort()
    {
        // Cancels the scheduled finish, so an aborted song is not recorded.
        Browse();
        TellAll("songAborted");
    }

    private void Finish(Song song)
    {
        // The song can be ended before its time, and the ratings and the finish still scheduled
        // must not run after that.
        CancelTimers();
        _phase = RoomPhase.Results;
        _seats.RemoveAll(seat => !seat.IsPresent && !seat.IsGhost);

        var dancers = _seats.Where(seat => seat.Dance is not null).ToList();
        foreach (var seat in dancers)
        {
            // Scripted dancers count towards the ranks, but without a link they get no message and
            // nothing is recorded for them.
            if (seat is not { Link: { } link, Dance: { } dance })
                continue;

            // Equal scores share a rank: 9,000, 9,000 and 5,000 give ranks 1, 1 and 3.
            var standing = new Standing(
                Rank: 1 + dancers.Count(other => other.Dance?.Score > dance.Score),
                Dancers: dancers.Count,
                RealDancers: dancers.Count(other => !other.IsGhost));
            link.Tell("songEnd", _progression.Record(seat.Player, song, dance, standing));
        }

        // Also true of an empty room.
        if (_seats.All(seat => seat.IsGhost))
            Browse();
        else
            PlayByItselfSoon();
    }

    /// <summary>A TV is steered with its own remote. With nobody to hold that, it goes through the songs in turn.</summary>
    private void PlayByItselfSoon()
    {
        // A pending timer means that a song or a pause is already scheduled, so calling this
        // repeatedly does not queue several launches.
        if (!_context.Conditions.TvPlaysByItself || _timers.Count > 0 || !_seats.Any(seat => seat.ControlsTv))
            return;

        var songs = _context.Catalogue.Songs;
        // The number is read when the pause is over. With 5 songs and 7 launches so far, index 2
        // is next.
        Schedule(PauseBetweenTvSongs, () => Launch(songs[_songNumber % songs.Count]));
    }
}
