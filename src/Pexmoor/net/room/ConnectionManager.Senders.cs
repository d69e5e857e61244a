/*
 * Builds the messages that go to the room. Nearly all senders pass a FuncID and named members to
 * _Send, which writes them as one JSON object and gives the text to _SendMsg; SendPassToDRS
 * instead forwards an object that is already complete. Automatic pairing works on a budget:
 * ManageAutoPairing refills it, and _CallForAutoPairing spends one request per call while pairing
 * is allowed and the player is not yet paired.
 */
using System.Text.Json.Nodes;

namespace Pexmoor;

public sealed partial class ConnectionManager
{
    private const float LaunchTokenTimeout = 15;
    private const int AutoPairingRequests = 3;

    private int _callForAutoPairingCount = AutoPairingRequests;

    public void SendPong() => _Send(FuncID.pong);

    public void SendSyncObject(long serverTime)
    {
        // The clock is read once, so that "r" and "t" carry the same value.
        var now = BasicFunc.getCurrentTime();
        _Send(FuncID.sync, ("r", now), ("t", now), ("d", 0), ("o", serverTime));
    }

    /// <summary>
    /// An empty master code is turned into null, which makes _Send leave the member out instead of
    /// sending an empty text.
    /// </summary>
    public void SendJoinObject(long room) => _Send(FuncID.joinRoom,
        ("roomID", room),
        ("dancercardID", Store.PublicID),
        ("masterCode", string.IsNullOrEmpty(Store.MasterCode) ? null : Store.MasterCode));

    /// <summary>
    /// Without a song the default one is requested, so the member is not left empty.
    /// </summary>
    public void SendQuickJoinObject(string? songID) => _Send(FuncID.joinRoom,
        ("song", string.IsNullOrEmpty(songID) ? SongData.Instance.DefaultSongID : songID),
        ("mode", BasicFunc.GetGameModeToString()),
        ("region", "DEV"));

    /// <summary>Leaves the room for good. The link stays open, but is not reconnected if it drops.</summary>
    public void SendLeaveRoomObject()
    {
        _Send(FuncID.leaveRoom);
        // Otherwise the next completed sync, which calls ManageAutoPairing, would ask for a room
        // again.
        AutoPairing = false;
        MasterNetManager.Instance.ForgetRoomConnection();
    }

    public void SendNavRestAtSong(string song, string categoryId) =>
        _Send(FuncID.navRest, ("song", song), ("category", categoryId));

    public void SendNavRestAtPlaylist(string playlist) => _Send(FuncID.playlistSelected, ("category", playlist));

    public void SendTabRest(string tabName) => _Send(FuncID.tabRest, ("tabName", tabName));

    public void SendNavContinueAtSong() => _Send(FuncID.navContinue,
        ("song", GameManager.Instance.CurrentSongID),
        ("category", GameManager.Instance.CurrentCategoryID));

    public void SendSongSelectionObject() => _Send(FuncID.songSelection);

    public void SendSelectCoachObject(int coach) => _Send(FuncID.selectCoach, ("coach", coach));

    /// <summary>The room knows its song, so <paramref name="songId"/> is not sent.</summary>
    public void SendGhostsDisable(string songId, bool ghostDisable) =>
        _Send(FuncID.discardGhosts, ("ghostsDisabled", ghostDisable));

    public void SendSelectSongObject(string song) => _Send(FuncID.selectSong, ("song", song));

    public void SendDeSelectSongObject() => _Send(FuncID.deselectSong);

    /// <summary>Asks for the token that <see cref="SendSongLaunched"/> needs.</summary>
    public Promise<string> VirtualPayPerPlayPurchase(string songId)
    {
        _Send(FuncID.virtualPayPerPlayPurchase, ("trade", songId));
        MasterNetManager.Instance.RegisterTimer(FuncID.virtualPayPerPlayPurchase);
        // The promise waits under the func's own name, so the answer must be settled with the same
        // FuncID. If none comes within 15 seconds, the deadline settles it. Of two open purchases,
        // the newer is settled first.
        return ManagePromiseResponse<string>(FuncID.virtualPayPerPlayPurchase, LaunchTokenTimeout);
    }

    public void SendSongLaunched(string songToken) => _Send(FuncID.songLaunch, ("token", songToken));

    public void SendSongStop() => _Send(FuncID.stopSong);

    public void SendPlayerScoreObject(int totalScore, int moveNumber, string scoreRating, int serverSongNumber) =>
        _Send(FuncID.playerScoredPhone,
            ("totalScore", totalScore), ("moveNr", moveNumber), ("rating", scoreRating), ("songNr", serverSongNumber),
            _ControllerMark());

    /// <summary>The room counts the calories itself, so <paramref name="kCal"/> is not sent.</summary>
    public void SendPlayerEndScoreObject(int totalScore, string horoscope, int serverSongNumber, int kCal) =>
        _Send(FuncID.playerEndScore,
            ("totalScore", totalScore), ("horoscope", horoscope), ("songNr", serverSongNumber), _ControllerMark());

    public void SendNotifyData(string type) => _Send(FuncID.notifyData, ("type", type));

    public void SendNotifyDOWPopUp(bool showPopup) => _Send(FuncID.notifyDOWPopUp, ("showPopup", showPopup));

    /// <summary>Forwards a whole room message that came with an answer of the game server.</summary>
    public void SendPassToDRS(object obj)
    {
        // Bypasses _Send, so the object must bring its own func member, and null members are not
        // filtered out here.
        var text = Json.Write(obj);
        Log.Info($"Connection manager: Pass to DRS object {text}");
        _SendMsg(text);
    }

    /// <summary>Asks the room server itself to suggest a room.</summary>
    public void ManageAutoPairing()
    {
        if (!AutoPairing)
            return;

        // Each call restores the full three requests, whatever was left from before.
        _callForAutoPairingCount = AutoPairingRequests;
        _CallForAutoPairing();
    }

    public void _handleRoomQuit()
    {
        // The room is told first; the interface is reset and the listeners are informed
        // afterwards. The event carries no PlayerKicked here, unlike after a kick.
        SendLeaveRoomObject();
        UIManager.Instance.ResetPlayerLeaveRoom();
        _Raise(EventSignal.DisconnectChromecast);
    }

    /// <summary>
    /// Gives true or null, never false, so the member appears only when this device is the
    /// controller.
    /// </summary>
    private static (string, JsonNode?) _ControllerMark() => ("isDeviceAsController", Store.IsDeviceAsController ? true : null);

    private void _CallForAutoPairing()
    {
        // Once three requests are spent, further calls do nothing until ManageAutoPairing refills
        // the budget. Being paired or switching AutoPairing off stops them earlier.
        if (!AutoPairing || _callForAutoPairingCount <= 0 || Store.IsPaired)
            return;

        _callForAutoPairingCount--;
        _Send(FuncID.registerForAutoPairing);
    }

    // A member without a value is left out.
    private void _Send(FuncID func, params ReadOnlySpan<(string Key, JsonNode? Value)> members)
    {
        var message = new JsonObject { [FuncKey] = $"{func}" };
        foreach (var (key, value) in members)
        {
            // Only null is skipped: 0, false and "" are values and are sent, so coach 0 still
            // reaches the room. A key given twice keeps its last value.
            if (value is not null)
                message[key] = value;
        }
        _SendMsg(Json.Write(message));
    }
}
