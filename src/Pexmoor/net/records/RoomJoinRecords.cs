namespace Pexmoor;

/// <summary>The outcome of a connect to the room server.</summary>
public sealed class ConnectedInfo
{
    public bool result;
}

/// <summary>The room server's request for the phone's clock.</summary>
public sealed class Sync
{
    public SyncData? sync;
}

/// <summary>The times of one clock exchange; <see cref="o"/> is the server's and is echoed back.</summary>
public sealed class SyncData
{
    public long o;
    public int r;
    public int t;
    public int d;
}

/// <summary>The answer to a join; an <see cref="error"/> refuses it.</summary>
public sealed class RoomController
{
    public long catalogVersion;
    public string __intid = "";
    public string error = "";
}

/// <summary>The room as it stands when this phone has joined it.</summary>
public sealed class PlayerJoined
{
    public bool inProgress;
    public long roomID;
    public string controller = "";
    public string controllerName { get; set => field = ServerText.Name(value); } = "";
    public int controllerAvatar;
    public int controllerGlobalLevel { get; set => field = SongEnd.LevelWithin(value); }
    public string controllerCountry { get; set => field = ServerText.Name(value); } = "";
    public bool isController;
    public bool isDeviceAsController;
    public string song = "";
    public bool isPlayingAd;
    public bool isPlayingTutorial;
    public string lastScreen = "";
    public int numberOfPlayersInRoom;
    public float songLoadTimeout;
    public SecondScreenInfo? secondScreenInfo;
}

/// <summary>What the big screen runs on.</summary>
public sealed class SecondScreenInfo
{
    public Browser? browser;
    public Engine? engine;
    public OS? os;
    public Device? device;
    public CPU? cpu;

    public sealed class Browser
    {
        public string name { get; set => field = ServerText.Name(value); } = "";
        public long version;
        public int major;
    }

    public sealed class Engine
    {
        public string name = "";
        public int version;
    }

    public sealed class OS
    {
        public string name { get; set => field = ServerText.Name(value); } = "";
        public int version;
    }

    public sealed class Device
    {
        public string model { get; set => field = ServerText.Name(value); } = "";
    }

    public sealed class CPU
    {
        public string architecture = "";
    }
}

/// <summary>Why this phone is no longer in the room.</summary>
public sealed class PlayerKicked
{
    public bool roomClosed;
}

/// <summary>The value of a pending response whose answer carries none.</summary>
public sealed class NoData;
