using System.Globalization;

namespace Pexmoor;

// From a room number to a joined room, and back into it after a drop or a restart.
public sealed partial class MasterNetManager
{
    private const int _gameServerTimeout = 10;
    private const int _gameServerRecoTimeout = 3;
    private const int MaxRedirects = 2;
    private const int AutoPairingAttempts = 3;

    /// <summary>How long a room may take to let the phone in, whether the player asked or the phone comes back.</summary>
    public const float JoinTimeout = 20;

    internal int _callForAutoPairingCount = AutoPairingAttempts;

    private string _host = "";
    private int _port;
    private Promise<bool>? _connection;

    /// <summary>The attempt to open the link that is under way; it resolves when the link is up.</summary>
    private Promise? _attempt;

    /// <summary>Counts the look-ups of a room's host; only the answer to the last is followed.</summary>
    private int _lookup;

    /// <summary>True from a drop of the link until the room has taken the phone back.</summary>
    private bool _rejoining;

    /// <summary>The rejoin under way, so that the deadline of an earlier one leaves it alone.</summary>
    private object? _rejoin;

    /// <summary>An attempt to open the room link is under way.</summary>
    public bool Reconnect { get; set; }

    public bool RoomJoined
    {
        get;
        set
        {
            field = value;
            _rejoining &= !value;
            Log.Info($"MasterNetManager: value of room joined set to {value}");
        }
    }

    private static ConnectionManager Link => ConnectionManager.Instance;

    /// <summary>Connects to the room's host; the join follows by itself. The action runs when no host serves the room.</summary>
    public void MakeConnectionAndJoinRoom(long roomNumber, Action? onNoHost = null)
    {
        // The player's own join replaces an auto-pairing whose link is up but not yet in the room.
        if (Link._TryAutoPair && Link.Connected && !RoomJoined)
            Link.Disconnect();

        Link._TryAutoPair = false;
        _LookUpRoom(roomNumber, onNoHost);
    }

    /// <summary>Opens the room link. The promise gives true when it came up and false when it dropped.</summary>
    public Promise<bool> serverConnection(string host, int port)
    {
        (_host, _port) = (host, port);
        var connection = _connection = new Promise<bool>();
        var signals = EventManager.Instance;
        signals.UnregisterEvent(this);
        signals.RegisterEvent(this, EventSignal.Connected, _OnGameServerConnected);
        signals.RegisterEvent(this, EventSignal.Disconnected, _OnGameServerDisconnected);
        _rejoining = false;
        _ConnectToGameServer(_gameServerTimeout, null);
        return connection;
    }

    /// <summary>Asks the connected host for the remembered room.</summary>
    public void JoinRoom()
    {
        Log.Info($"MasterNetManager: room number in else part {Saved.lastRoomNumber}");
        if (Saved.lastRoomNumber > 0)
            Link.SendJoinObject(Saved.lastRoomNumber);
    }

    /// <summary>Joins the last room again if its big screen still shows it.</summary>
    public void ManageAutoPairing()
    {
        if (!UI.IsFTUEPlaylistUnlockDone() || !Link.AutoPairing)
            return;

        _callForAutoPairingCount = AutoPairingAttempts;
        _CallForAutoPairing();
    }

    /// <summary>The player is out of the room for good: nothing that is under way may connect, and no drop reconnects.</summary>
    internal void ForgetRoomConnection()
    {
        _RemoveState(States.ConnectedGameServer);
        _lookup++;
        _attempt = null;
        Reconnect = _rejoining = Link._TryAutoPair = false;
    }

    internal void OnJoinRefused()
    {
        var wasInRoom = _rejoining;
        _HideLoadingViewOrShowHomeView();
        Link.Disconnect();
        if (wasInRoom)
            UI.ResetPlayerLeaveRoom();
    }

    private static void _ReportTimeout(string text)
    {
        Log.Info(text);
        ErrorManager.Instance.ReportException(ConnectionManager.SocketError, text);
    }

    private void _LookUpRoom(long roomNumber, Action? onNoHost)
    {
        Saved.lastRoomNumber = roomNumber;
        if (Link.Connected)
            return;

        var lookup = ++_lookup;
        WSManager.Instance.SendCheckRoomController(roomNumber, endPoint =>
        {
            if (lookup == _lookup)
                _ConnectToDRS(onNoHost, roomNumber, endPoint);
        }, MaxRedirects);
    }

    private void _ConnectToDRS(Action? onNoHost, long roomNumber, drsEndPoint? endPoint)
    {
        if (endPoint is not { drs: not "" })
        {
            Link._TryAutoPair = false;
            onNoHost?.Invoke();
            return;
        }

        Link.SetPingTime();
        serverConnection(endPoint.drs, endPoint.port).Done(() =>
        {
            Saved.lastRoomNumber = roomNumber;
            DatasManager.Instance.SavePlayerInfo();
        });
    }

    private void _ConnectToGameServer(int timeout, Action? onAbort)
    {
        Log.Info("MasterNetManager: Connect to game server");
        _rebooting = false;
        Reconnect = true;
        var attempt = _attempt = new Promise();
        (Link.host, Link.port) = (_host, _port);
        Link.Connect();
        KvornManager.Instance.OnConnectAttempt();
        AppCoreManager.Instance.ClearConnectionManTimeouts();
        _RegisterTimer(States.ConnectedGameServer);
        UI.DelayTimeCall(timeout, () => _CheckAttempt(attempt, onAbort));
    }

    private void _CheckAttempt(Promise attempt, Action? onAbort)
    {
        if (!attempt.IsPending)
        {
            _ReportTimeout("MasterNetManager: connection timeout check, connected");
        }
        else if (attempt == _attempt)
        {
            _ReportTimeout("MasterNetManager: connection timeout, we disconnect");
            Log.Info("in masternetmanager _ConnectToGameServer");
            Link.Disconnect();
            KvornManager.Instance.OnConnectAttemptFailed();
            _ReportTimeout("MasterNetManager: connection timeout, max retry reached");
            onAbort?.Invoke();
        }
    }

    private void _OnGameServerConnected(object? info)
    {
        if (info is not ConnectedInfo { result: true } || _attempt is not { IsPending: true } attempt)
            return;

        attempt.Resolve();
        _AddState(States.ConnectedGameServer);
        Reconnect = false;
        Link.SetPingTime();
        Log.Info($"MasterNetManager: Connected {Link.Connected}");
        _ContinueOnHomeView();
        _connection?.Resolve(true);
    }

    private void _OnGameServerDisconnected(object? payload)
    {
        if (_rebooting)
        {
            Log.Info("MasterNetManager: We are rebooting, we can't disconnect again");
            return;
        }
        if (!IsState(States.ConnectedGameServer))
            return;

        Log.Info("MasterNetManager: Disconnected");
        Log.Info("in MasterNetManager _OnGameServerDisconnected");

        // A drop gets one reconnection; a link that drops again before the room has answered was that one.
        var failedAgain = _rejoining;
        Link.Disconnect();
        if (failedAgain)
        {
            UI.ResetPlayerLeaveRoom();
            return;
        }

        _rejoining = true;
        var rejoin = _rejoin = new object();
        _ConnectToGameServer(_gameServerRecoTimeout, UI.ResetPlayerLeaveRoom);
        UI.DelayTimeCall(JoinTimeout, () => _CheckRejoin(rejoin));
        _connection?.Resolve(false);
    }

    // A room that keeps the new link open but never lets the phone in is as lost as one that refuses it.
    private void _CheckRejoin(object rejoin)
    {
        if (!_rejoining || rejoin != _rejoin)
            return;

        _ReportTimeout("MasterNetManager: the room did not take the phone back, we leave it");
        Link.Disconnect();
        UI.ResetPlayerLeaveRoom();
    }

    private void _CallForAutoPairing()
    {
        if (_callForAutoPairingCount <= 0 || Store.IsPaired)
            return;

        _callForAutoPairingCount--;
        Link.AutoPairing = false;
        if (Saved.prefsScreenID == "")
            return;

        Log.Info("MasterNetManager: in if part of autopairing");
        Log.Info($"MasterNetManager: found last screen {Saved.prefsScreenID}");
        var lookup = _lookup;
        WSManager.Instance.FindRoom().Done(room =>
        {
            // Meanwhile the player may have joined or left a room by hand.
            if (lookup != _lookup || RoomJoined || room != Saved.lastRoomNumber.ToString(CultureInfo.InvariantCulture))
                return;

            Log.Info("MasterNetManager: everything is ok we can join room");
            Link._TryAutoPair = true;
            _LookUpRoom(Saved.lastRoomNumber, null);
            var pairing = _lookup;
            UI.DelayTimeCall(JoinTimeout, () => _CheckAutoPairing(pairing));
        });
    }

    // An auto-pairing that the room has not let in by a join's deadline leaves its link, so that nothing holds it open
    // unjoined; it was never the player's ask, so nothing is told, and the room is kept for the next start.
    private void _CheckAutoPairing(int pairing)
    {
        if (pairing != _lookup || !Link._TryAutoPair || RoomJoined)
            return;

        _ReportTimeout("MasterNetManager: the room did not let the auto-pairing in, we leave the link");
        Link.Disconnect();
    }
}
