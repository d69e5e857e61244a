/*
 * Handles the room's messages about the link, the room and its players, and ties every handled
 * FuncID to its method in _RegisterReponses. An accepted join arrives as playerJoined, which marks
 * the room as joined, stores its data through _TakeRoom and raises the events; a refused one
 * arrives as a joinRoom answer with an error. A closed room, a kick and a server disconnect all
 * end in _PlayerKicked, which forgets the room and tells the listeners. AutoPairing permits asking
 * for a room, while _TryAutoPair marks an attempt whose outcome is still to be recorded.
 */
using System.Text.Json;

namespace Pexmoor;

// The messages about the link, the room and who is in it.
public sealed partial class ConnectionManager
{
    /// <summary>Leaves the room as if kicked.</summary>
    public void _OnServerDisconnected() => _PlayerKicked(roomClosed: false);

    /// <summary>
    /// The JsonException thrown for a null result is caught in _CallHandler, which reports the
    /// message as unreadable.
    /// </summary>
    private static T _Read<T>(string json) where T : class =>
        Json.ParseStrict<T>(json) ?? throw new JsonException("The text is empty.");

    private static void _OnResponseControllerChanged(string json)
    {
        var change = _Read<ControllerChange>(json);
        // Stored before the event is raised, so that listeners find the new controller in the
        // store.
        Store.SetMasterInfos(change);
        _Raise(EventSignal.MasterChanged, change);
    }

    /// <summary>
    /// The joined, kicked and left messages only move the count by one, without reading their text.
    /// _TakeRoom sets the starting value from the room's own number.
    /// </summary>
    private static void _OnResponseOtherPlayerJoined(string json) => Store.NbPlayerMap++;

    private static void _OnResponseOtherPlayerKicked(string json) => Store.NbPlayerMap--;

    private static void _OnResponseOtherPlayerLeft(string json) => Store.NbPlayerMap--;

    private static void _OnMasterInfoUpdated(string json) => Store.SetInfoOnSlaveView(_Read<MasterInfoUpdated>(json));

    private static void _OnMobileMasterUpdated(string json)
    {
        Log.Info("Apple User authenticated");
        var update = _Read<MobileMasterUpdated>(json);
        Store.IsDeviceAsController = update.isDeviceAsController;
        // A false flag is treated as a failed master code: the failure is stored, the device name
        // is left as it was, and telemetry receives an empty name.
        if (update.isDeviceAsController)
            Store.DeviceName = update.deviceName;
        else
            Store.IsMasterCodeAuthFailed = true;
        KvornManager.Instance.SendMobileMasterAuthenticated(update.isDeviceAsController ? update.deviceName : "");
    }

    private static void _OnWebViewLoaded(string json)
    {
        Log.Info("Webview loaded, we can traverse to next screen");
        Store.WebviewLoaded = true;
        _Raise(EventSignal.WebViewLoaded);
    }

    private static void _OnResponseSyncCompleted(string json)
    {
        var net = MasterNetManager.Instance;
        net.ManageAutoPairing();
        // A sync that completes while the player is already in a room must not join again.
        if (!net.RoomJoined)
            net.JoinRoom();

        // The pattern also covers a view that has no controller: it is then left alone, just like
        // one that may not be hidden yet.
        if (UIManager.Instance.GetController(ControllerViewID.LoadingView) is { CanBeHidden: true })
        {
            Log.Info("ConnectionManager: Close the loading view");
            UIManager.Instance.HideView(ControllerViewID.LoadingView);
        }
    }

    private static void _TakeRoom(PlayerJoined room)
    {
        // Only the room number and the paired device are stored before RoomJoined is raised. The
        // player count and the controller follow afterwards, so a listener of that event cannot
        // count on them.
        Store.roomNumber = room.roomID;
        Store.devicePaired = room.secondScreenInfo?.os?.name;
        _Raise(EventSignal.RoomJoined);

        Store.NbPlayerMap = room.numberOfPlayersInRoom;
        // The flat fields of the join message are reshaped into a ControllerChange, so that
        // joining and a later change of controller fill the store through the same method.
        // MasterChanged is not raised here.
        Store.SetMasterInfos(new ControllerChange
        {
            isController = room.isController,
            isDeviceAsController = room.isDeviceAsController,
            newController = new NewController
            {
                name = room.controllerName,
                avatar = room.controllerAvatar,
                country = room.controllerCountry,
                globalLevel = room.controllerGlobalLevel,
            },
        });

        WSManager.Instance.RememberScreen(room.lastScreen);
        // Without screen data the former description stays. Inside it, a missing part is written
        // as empty text.
        if (room.secondScreenInfo is { } screen)
        {
            KvornManager.Instance.secondScreen =
                $"OS : {screen.os?.name} Device Model : {screen.device?.model} Browser name :  {screen.browser?.name}";
        }

        Store.SongLoadTimeout = room.songLoadTimeout;
        Log.Info($"ConnectionManage: Song load timeout from server {room.songLoadTimeout}");
    }

    private void _RegisterReponses()
    {
        (FuncID, ResponseFunc)[] handlers =
        [
            (FuncID.ping, _OnResponsePing),
            (FuncID.sync, _OnResponseSync),
            (FuncID.clientSyncCompleted, _OnResponseSyncCompleted),
            (FuncID.joinRoom, _OnReponseJoinRoom),
            (FuncID.playerJoined, _OnResponsePlayerJoined),
            (FuncID.controllerChanged, _OnResponseControllerChanged),
            (FuncID.otherPlayerJoined, _OnResponseOtherPlayerJoined),
            (FuncID.otherPlayerKicked, _OnResponseOtherPlayerKicked),
            (FuncID.otherPlayerLeft, _OnResponseOtherPlayerLeft),
            (FuncID.roomClosed, _OnResponseRoomClosed),
            (FuncID.playerKicked, _OnResponsePlayerKicked),
            (FuncID.masterInfoUpdated, _OnMasterInfoUpdated),
            (FuncID.mobileMasterUpdated, _OnMobileMasterUpdated),
            (FuncID.webViewLoaded, _OnWebViewLoaded),
            (FuncID.navRest, _OnResponseNavRest),
            (FuncID.tabRest, _OnResponseTabRest),
            (FuncID.playlistSelected, _OnResponsePlaylistSelected),
            (FuncID.coachSelected, _OnResponseCoachSelected),
            (FuncID.racetrackColorUpdated, _OnRaceTrackColorUpdated),
            (FuncID.songSelected, _OnResponseSongSelected),
            (FuncID.songDeselected, _OnResponseSongDeSelected),
            (FuncID.virtualPayPerPlayPurchase, _OnVirtualPayPerPlayPurchase),
            (FuncID.countdownStarted, _OnResponseCoutdownStart),
            (FuncID.tutorialStarted, _OnResponseTutorialStarted),
            (FuncID.tutorialEnded, _OnResponseTutorialEnded),
            (FuncID.songStart, _OnResponseSongStart),
            (FuncID.videoDelay, _OnResponseVideoDelay),
            (FuncID.bufferStart, _OnStallBegin),
            (FuncID.bufferEnd, _OnStallEnd),
            (FuncID.songEnd, _OnSongEnd),
            (FuncID.songAborted, _OnSongAborted),
            (FuncID.playerFeedBack, _OnResponsePlayerFeedBack),
            (FuncID.notifyData, _OnNotifyData),
            (FuncID.notifyDOWPopUp, _OnNotifyDOWPopup),
            (FuncID.adStarted, _OnResponseAdStarted),
        ];
        // The name of the enum member is the key that incoming func values are looked up by,
        // letter case included. Renaming a member therefore cuts its handler off from the room's
        // messages.
        foreach (var (func, handler) in handlers)
            _RegisterResponse($"{func}", handler);
    }

    private void _OnResponsePing(string json)
    {
        SetPingTime();
        SendPong();
    }

    /// <summary>
    /// A message without a sync object is answered with 0 instead of failing.
    /// </summary>
    private void _OnResponseSync(string json) => SendSyncObject(_Read<Sync>(json).sync?.o ?? 0);

    private void _OnReponseJoinRoom(string json)
    {
        // Anything but an empty error text is a refusal. A failed automatic attempt is only
        // recorded in telemetry, while a join asked for otherwise raises RoomWrong. The loading
        // view is hidden in both outcomes and on success.
        if (_Read<RoomController>(json).error != "")
        {
            _ForgetRoom();
            if (_TryAutoPair)
                _EndAutoPairing(joined: false);
            else
                _Raise(EventSignal.RoomWrong);
            MasterNetManager.Instance.OnJoinRefused();
        }

        UIManager.Instance.HideView(ControllerViewID.LoadingView);
    }

    private void _OnResponsePlayerJoined(string json)
    {
        // Read first, so that an unreadable message throws before any state has changed.
        var room = _Read<PlayerJoined>(json);
        var net = MasterNetManager.Instance;
        net.RoomJoined = true;
        // The answer to the join has come, so its timer must not run on.
        net.StopTimer(FuncID.joinRoom);
        WSManager.Instance._SendPassToDRS();
        _TakeRoom(room);

        // A room in progress raises PlayerJoined but leaves AutoPairing as it is; an idle room
        // raises it and turns AutoPairing on. If the room is not in progress but plays an ad or a
        // tutorial, neither happens.
        if (room.inProgress)
        {
            _Raise(EventSignal.PlayerJoined, room);
        }
        else if (!room.isPlayingAd && !room.isPlayingTutorial)
        {
            _Raise(EventSignal.PlayerJoined, room);
            AutoPairing = true;
        }

        net._HideLoadingViewOrShowHomeView();
        if (_TryAutoPair)
            _EndAutoPairing(joined: true);
    }

    private void _EndAutoPairing(bool joined)
    {
        // Cleared at once, so that a later join is not recorded as the outcome of this attempt.
        _TryAutoPair = false;
        var telemetry = KvornManager.Instance;
        telemetry.roomIDEntry = KvornManager.RoomIDEntry.AutoPairing;
        if (joined)
        {
            telemetry.JoinRoomSuccessPerSession++;
            telemetry.SendGameRoomJoined(true, KvornManager.JoinRoomFail.NONE);
            _Raise(EventSignal.AutoParingSuccess);
        }
        else
        {
            telemetry.JoinRoomFailPerSession++;
            telemetry.SendGameRoomJoined(false, KvornManager.JoinRoomFail.AutoPairingBadRoomNbr);
        }
    }

    private void _OnResponseRoomClosed(string json)
    {
        Store.WebviewLoaded = false;
        // A closed room also drops the link, before the common steps of a kick.
        Disconnect();
        _PlayerKicked(roomClosed: true);
    }

    private void _OnResponsePlayerKicked(string json)
    {
        // Unlike a closed room, a kick does not call Disconnect.
        MasterNetManager.Instance.RoomJoined = false;
        _PlayerKicked(roomClosed: false);
    }

    private void _PlayerKicked(bool roomClosed)
    {
        KvornManager.Instance.SendLevelRoomKick();
        _ForgetRoom();
        MasterNetManager.Instance.ForgetRoomConnection();

        // The next start must not pair with this room again.
        var saves = DatasManager.Instance;
        saves.playerSaveJson.lastRoomNumber = 0;
        saves.playerSaveJson.prefsScreenID = "";
        // The cleared room number and screen id take effect for the next start only once they are
        // saved.
        saves.SavePlayerInfo();
        AutoPairing = false;

        // Raised last, when the room is already forgotten and the saves are cleared. Both events
        // carry the same object, whose flag tells a closed room from a kick.
        var kick = new PlayerKicked { roomClosed = roomClosed };
        _Raise(EventSignal.PlayerKicked, kick);
        _Raise(EventSignal.DisconnectChromecast, kick);
    }
}
