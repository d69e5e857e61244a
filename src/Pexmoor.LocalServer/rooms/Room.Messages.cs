/*
 * Acts on the messages that phones send to their room. Handle finds the sender's seat, deals with
 * what any dancer may ask, and hands the rest to HandleMaster if the sender is the master.
 * Launching takes two messages: GrantLaunch answers a purchase with a token, and a later
 * "songLaunch" with that token starts the song. Whether a message counts depends on the room's
 * phase, which these methods read and change.
 */
using System.Text.Json.Nodes;

namespace Pexmoor.LocalServer;

// What the phones in the room say. Whatever a phone has no right to ask, or asks at the wrong time, is ignored.
public sealed partial class Room
{
    private string? _playlistId;
    private string? _tab;
    /// <summary>
    /// The latest launch granted. Begin clears it, so entering any phase, the launch itself
    /// included, uses the token up.
    /// </summary>
    private (string Token, Song Song)? _launch;

    internal void Handle(Link link, string func, JsonNode message)
    {
        // A link without a seat here, such as one replaced by a newer connection, is ignored.
        if (_seats.Find(seat => seat.Link == link) is not { } seat)
            return;

        switch (func)
        {
            case "leaveRoom":
                Vacate(seat, "otherPlayerLeft");
                break;
            case "selectCoach" when !IsSongUnderWay:
                // Limited only to what an int can hold. CoachOf fits the choice to the song when
                // it is read, so a choice made before the song is known still works.
                seat.Coach = (int)Math.Clamp(message.Number("coach") ?? 0, 0, int.MaxValue);
                link.Tell("coachSelected", new { coach = CoachOf(seat), player = seat.Player.PublicId });
                break;
            // The song number must match, so a late score from an earlier song does not land in
            // this one. A message that fails the test falls to the default case, where nothing
            // handles it.
            case "playerScoredPhone" when IsSongUnderWay && message.Number("songNr") == _songNumber:
                Rate(seat, (int)(message.Number("moveNr") ?? 0), message.Text("rating"), message.Number("totalScore") ?? 0);
                break;
            case "virtualPayPerPlayPurchase":
                GrantLaunch(seat, link, message.Text("trade"));
                break;
            default:
                if (seat == _master)
                    HandleMaster(seat, func, message);
                break;
        }
        Changed();
    }

    private void HandleMaster(Seat master, string func, JsonNode message)
    {
        switch (func)
        {
            case "navRest" or "navContinue" when _phase is RoomPhase.Browsing or RoomPhase.Results:
                // Browse cancels the timers and starts the pause before a TV plays by itself anew,
                // so a master who keeps moving through the songs keeps putting that off.
                Browse();
                _song = FindSong(message.Text("song"));
                _playlistId = message.Text("category");
                break;
            case "playlistSelected":
                _playlistId = message.Text("category");
                break;
            case "tabRest":
                _tab = message.Text("tabName");
                break;
            case "songSelection" when _phase == RoomPhase.Results:
                Browse();
                break;
            case "selectSong" when !IsSongUnderWay && FindSong(message.Text("song")) is { } song:
                OpenLobby(song, sender: "phone");
                break;
            case "deselectSong" when _phase == RoomPhase.Lobby:
                Browse();
                TellAll("songDeselected");
                break;
            case "discardGhosts":
                _ghostsWanted = !JsonText.IsTrue(message.Text("ghostsDisabled"));
                break;
            // The pattern does not match while no launch is granted, so a message without a token
            // cannot equal a missing one.
            case "songLaunch" when _launch is var (token, song) && token == message.Text("token"):
                Launch(song);
                break;
            case "stopSong" when IsSongUnderWay:
                Abort();
                break;
            case "masterInfoUpdated":
                TellAll(func, Profile(master.Player), except: master);
                break;
        }
    }

    private void GrantLaunch(Seat seat, Link link, string? songId)
    {
        // A refusal is answered rather than ignored, and leaves an earlier grant as it was.
        if (seat != _master || IsSongUnderWay || FindSong(songId) is not { } song)
        {
            link.Tell("virtualPayPerPlayPurchase", new { err = "launchRefused" });
            return;
        }

        _launch = (Ids.Token(), song);
        link.Tell("virtualPayPerPlayPurchase", new { token = _launch.Value.Token });
    }

    private Song? FindSong(string? id) => _context.Catalogue.FindSong(id);
}
