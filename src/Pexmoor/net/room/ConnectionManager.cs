using System.Text.Json.Nodes;

namespace Pexmoor;

/// <summary>
/// The room link: one TCP connection to the room server, read on a thread of its own and handled on the main thread.
/// </summary>
public sealed partial class ConnectionManager : Manager
{
    public const int BUFFER_SIZE = 1000;

    internal const string SocketError = "ERR_SOCKET_EXCEPTION";

    private const string _gameServerVersion = "930";
    private const string versionFindAndReplace = "versionNumber";
    private const float ReconnectAfterSeconds = 60;
    private const float RebootAfterSeconds = 120;

    /// <summary>
    /// What may wait for the frame: a few of the largest messages a frame may hold, and far more messages than a room
    /// sends between two frames. A peer that sends more is not a room to stay with.
    /// </summary>
    internal const int MaxWaitingMessages = 256;

    internal const long MaxWaitingBytes = 32 << 20;

    /// <summary>What one frame handles at most, so that a burst is spread over several.</summary>
    internal const int MessagesPerFrame = 32;

    internal const long BytesPerFrame = 8 << 20;

    public string host = "";
    public int port;

    private readonly VZCStreamReader _streamReader = new();
    private readonly Lock _queueLock = new();
    private readonly InboundQueue<MessageData> _queuedEvents = new(MaxWaitingMessages, MaxWaitingBytes, message => _SizeOf(message.json));
    private readonly Queue<MessageData> _executingEvents = [];
    private ITcpClient? _tcp;
    private float _lastPingTime;

    /// <summary>How the device reaches the network.</summary>
    public enum InternetCnnectionType
    {
        WiFi,
        MobileDatas,
        NotConnected,
        None,
    }

    private enum MessageType
    {
        CONNECT_HANDLER,
        DISCONNECT_FROM_SERVER,
        SERVER_MESSAGE,
        SEND_TO_SEVER,
    }

    public static ConnectionManager Instance => Instances.Of<ConnectionManager>();

    public bool Connected => _tcp is { Connected: true };

    /// <summary>Whether the phone may pair with its last room by itself.</summary>
    public bool AutoPairing { get; set; } = true;

    /// <summary>Whether the join that awaits its answer was started by auto-pairing.</summary>
    public bool _TryAutoPair { get; set; }

    public bool DisablePingTimeCheck { get; set; }

    private static AppCoreDatas Store => AppCoreDatas.Instance;

    public static InternetCnnectionType GetInternetConnectionType() => App.Platform.Network.Reachability switch
    {
        Reachability.CarrierData => InternetCnnectionType.MobileDatas,
        Reachability.LocalNetwork => InternetCnnectionType.WiFi,
        _ => InternetCnnectionType.NotConnected,
    };

    public static string ReplaceAppVersionInGameServerURL(string? url) => url?.Contains(versionFindAndReplace) == true
        ? url.Replace(versionFindAndReplace, _gameServerVersion, StringComparison.OrdinalIgnoreCase)
        : url ?? "";

    public override void Init()
    {
        if (Instances.Claim(this))
            _RegisterReponses();
    }

    public override void Run()
    {
        _ManageEvents();

        // Pings are held like any other message during a pause; its length is judged on resuming.
        if (!Stage.Current.IsPaused)
            _ManageDeconnection();
    }

    public override void OnDelete() => _CloseClient();

    /// <summary>
    /// Starts a connection to <see cref="host"/> and <see cref="port"/>; the signal Connected tells how it went.
    /// </summary>
    public void Connect()
    {
        _CloseClient();
        _streamReader.init();
        Log.Info("ConnectionManager: Create tcp client ...");
        var tcp = App.Platform.Sockets.CreateTcpClient();
        lock (_queueLock)
            _tcp = tcp;

        Log.Info("ConnectionManager: ... and connect");
        tcp.Connect(host, port, error => _ConnectCallback(tcp, error));
    }

    /// <summary>Closes the link on purpose and forgets the room. No signal follows, and no reconnection.</summary>
    public void Disconnect()
    {
        MasterNetManager.Instance.ForgetRoomConnection();
        _CloseLink();
    }

    public void SetPingTime() => _lastPingTime = Clock.RealTime;

    public void StopCallingForAutoPairing() => MasterNetManager.Instance._callForAutoPairingCount = 0;

    /// <summary>Sends one JSON text; while the link is down it is lost.</summary>
    public void _SendMsg(string rawMessageBody)
    {
        if (_tcp is not { Connected: true } tcp)
        {
            _Report($"ConnectionManager: send message error: {(_tcp is null ? "tcp is null" : "not connected")}");
            return;
        }

        try
        {
            if (_streamReader.makeReadableMessage(rawMessageBody) is { } frame)
                tcp.Write(frame);
        }
        catch (IOException exception)
        {
            _Report($"ConnectionManager: send message exception: {exception}");
            _DropLink();
        }
    }

    private static void _Report(string error)
    {
        Log.Error(error);
        ErrorManager.Instance.ReportException(SocketError, error);
    }

    private static void _Raise(EventSignal signal, object? arg = null) => EventManager.Instance.SendEvent(signal, arg);

    private static void _ForgetRoom()
    {
        Store.roomNumber = 0;
        Store.MasterCode = "";
        Store.IsDeviceAsController = false;
    }

    private void _ConnectCallback(ITcpClient tcp, Exception? error)
    {
        _Queue(tcp, new(MessageType.CONNECT_HANDLER, new JsonObject { ["result"] = error is null }.ToJsonString()));
        if (error is not null)
        {
            _ReportFromThread(tcp, "ConnectionManager: Connect Error");
            _ReportFromThread(tcp, $"ConnectionManager: connect callback exception : {error.Message}");
            return;
        }

        Log.Info("ConnectionManager: Connect Success");
        new Thread(() => _ReceiveDataThread(tcp)) { IsBackground = true, Name = "Room link" }.Start();
    }

    // Closing the client makes the blocked read fail, which ends the thread.
    private void _ReceiveDataThread(ITcpClient tcp)
    {
        var buffer = new byte[BUFFER_SIZE];
        var frames = new FrameBuffer(_streamReader);
        var refused = false;
        try
        {
            while (true)
            {
                var count = tcp.Read(buffer);

                // Past the bound the link is done, and the frame drops it. Until then the bytes are read and let go.
                if (refused)
                    continue;
                foreach (var text in frames.Add(buffer, count))
                {
                    if (!_Queue(tcp, new(MessageType.SERVER_MESSAGE, text)))
                    {
                        refused = true;
                        break;
                    }
                }
            }
        }
        catch (IOException)
        {
            _Queue(tcp, new(MessageType.DISCONNECT_FROM_SERVER, ""));
        }
        catch (Exception exception)
        {
            _ReportFromThread(tcp, $"ConnectionManager: read exception : {exception}");
        }
    }

    private void _ReportFromThread(ITcpClient tcp, string error)
    {
        lock (_queueLock)
        {
            if (_tcp == tcp)
                Work.Post(() => _Report(error));
        }
    }

    private static long _SizeOf(string text) => (long)text.Length * sizeof(char);

    // The threads of a client that has been closed have nothing more to say. False when nothing more is taken from it.
    private bool _Queue(ITcpClient tcp, MessageData message)
    {
        lock (_queueLock)
            return _tcp == tcp && _queuedEvents.TryAdd(message);
    }

    private void _ManageEvents()
    {
        bool overrun;
        lock (_queueLock)
        {
            overrun = _queuedEvents.IsOverrun;
            if (!overrun)
                _queuedEvents.TakeShare(_executingEvents, MessagesPerFrame, BytesPerFrame);
        }

        if (overrun)
        {
            _Overrun("more than can wait");
            return;
        }

        while (_executingEvents.TryDequeue(out var message))
            _Execute(message);
    }

    /// <summary>A peer that sends more than the phone can hold has broken the link, and the phone starts a new one.</summary>
    private void _Overrun(string what)
    {
        _Report($"ConnectionManager: the room server sent {what}; the link is dropped");
        _DropLink();
    }

    private void _Execute(MessageData message)
    {
        switch (message.type)
        {
            case MessageType.CONNECT_HANDLER:
                _Raise(EventSignal.Connected, Json.ReadStrict<ConnectedInfo>(message.json));
                break;
            case MessageType.DISCONNECT_FROM_SERVER:
                Log.Info("ConnectionManager: DisConnectFromServer");
                _Raise(EventSignal.Disconnected, true);
                break;
            case MessageType.SERVER_MESSAGE when !_IsOneObject(message.json):
                _Report("ConnectionManager: a message that is no JSON object is dropped");
                break;
            case MessageType.SERVER_MESSAGE:
                _HandleResponse(_GetFuncValue(message.json), message.json);
                break;
            case MessageType.SEND_TO_SEVER:
                _SendMsg(message.json);
                break;
        }
    }

    private void _ManageDeconnection()
    {
        var elapsed = Clock.RealTime - _lastPingTime;
        if (!Connected || DisablePingTimeCheck || elapsed <= ReconnectAfterSeconds)
            return;

        SetPingTime();
        if (elapsed > RebootAfterSeconds)
        {
            Log.Info($"ConnectionManager: No ping since {elapsed} secs, we reboot");
            MasterNetManager.Instance.ManageReboot(
                MasterNetManager.States.ConnectedGameServer | MasterNetManager.States.SongsCatsJsonDownloaded, true);
        }
        else
        {
            Log.Info($"ConnectionManager: No ping since {elapsed} secs, we reconnect");
            _DropLink();
        }
    }

    private void _DropLink()
    {
        _CloseLink();
        _Raise(EventSignal.Disconnected, true);
    }

    private void _CloseLink()
    {
        StopCallingForAutoPairing();
        MasterNetManager.Instance.RoomJoined = false;
        _CloseClient();
        _ForgetRoom();
        _drsCallsAfterAppPause.Clear();
        _responseDefered.Clear();
        WSManager.Instance.ForgetPassToDRS();
        Log.Info("ConnectionManager: Disconnect");
    }

    private void _CloseClient()
    {
        var tcp = _tcp;
        lock (_queueLock)
        {
            _tcp = null;
            _queuedEvents.Clear();
        }
        _executingEvents.Clear();
        tcp?.Close();
    }

    private readonly record struct MessageData(MessageType type, string json);
}
