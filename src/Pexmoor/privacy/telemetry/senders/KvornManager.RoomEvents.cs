/*
 * Reports how players enter and leave rooms, and how phones and Chromecast devices connect. The
 * methods mix arguments with the room state in Store and the per-session counters, which are read
 * here but not advanced. SendGameRoomJoined also closes the timer named GAME_ROOM_JOINED, which
 * must be running from the start of the request.
 */
using System.Globalization;

namespace Pexmoor;

public sealed partial class KvornManager
{
    /// <summary>
    /// The roomNumber argument is used for InputWrongRoomNbr alone, where the number typed is not
    /// the one in Store; for other results Store.roomNumber is sent. The TCP connection time is
    /// replaced by "0" when the join failed, since no connection was timed for it.
    /// </summary>
    public void SendGameRoomJoined(bool outcome, JoinRoomFail errorType, long roomNumber = 0)
    {
        _HeaderAttributesEvent(GAME_ROOM_JOINED, new GameRoomJoined
        {
            outcome = outcome,
            medium = roomIDEntry.ToString(),
            tutorial = _isInTutorial,
            errorType = errorType.ToString(),
            timeOfRequest = _CounterTimerStop(GAME_ROOM_JOINED),
            country = Store.GeoCountryCode,
            tcpConnectionTime = outcome ? Store.TcpConnectionTime.ToString(CultureInfo.CurrentCulture) : "0",
            roomNumber = errorType == JoinRoomFail.InputWrongRoomNbr ? roomNumber : Store.roomNumber,
            successfulConnectionsPerSession = JoinRoomSuccessPerSession,
            unsuccessfulConnectionsPerSession = JoinRoomFailPerSession,
            isDeviceAsController = Store.IsDeviceAsController,
        });
    }

    public void SendRoomJoinButtonClicked(long roomNumber, long masterCode, bool isDeviceAsController)
    {
        _HeaderAttributesEvent(ROOM_JOIN_BUTTON_CLICKED, new RoomJoinButtonClicked
        {
            roomNumber = roomNumber,
            masterCode = masterCode,
            isDeviceAsController = isDeviceAsController,
        });
    }

    public void SendMobileMasterAuthenticated(string? deviceName) => _HeaderAttributesEvent(MOBILE_MASTER_AUTHENTICATE,
        new MobileMasterAuthenticated { deviceName = deviceName, isDeviceAsController = Store.IsDeviceAsController });

    public void SendChromecastConnectionSuccess(long roomNumber)
    {
        _HeaderAttributesEvent(CHROMECAST_CONNECTION_SUCCESS, new ChromecastConnectionSuccess
        {
            roomNumber = $"{roomNumber}",
            chromecastConnectionsPerSession = ChromecastConnectionSuccessPerSession,
        });
    }

    public void SendLevelRoomKick()
    {
        _HeaderAttributesEvent(LEVEL_ROOM_KICK, new LevelRoomKick { roomID = (int)Store.roomNumber, mapName = CurrentSong });
        // Cleared after the event has been handed over, so the kick also resets this shared field.
        secondScreen = "";
    }
}
