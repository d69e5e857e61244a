namespace Pexmoor;

public sealed partial class KvornManager
{
    /// <summary>An attempt to join a room has ended.</summary>
    public sealed class GameRoomJoined : Tracking_HeaderAttribute
    {
        public bool outcome;
        public string? medium;
        public bool tutorial;
        public string? errorType;
        public float timeOfRequest;
        public string? country;
        public string? tcpConnectionTime;
        public long roomNumber;
        public int successfulConnectionsPerSession;
        public int unsuccessfulConnectionsPerSession;
        public bool isDeviceAsController;
    }

    /// <summary>The join button was tapped.</summary>
    public sealed class RoomJoinButtonClicked : Tracking_HeaderAttribute
    {
        public long roomNumber;
        public long masterCode;
        public bool isDeviceAsController;
    }

    /// <summary>The room reported a new mobile master.</summary>
    public sealed class MobileMasterAuthenticated : Tracking_HeaderAttribute
    {
        public string? deviceName;
        public bool isDeviceAsController;
    }

    /// <summary>A room was joined through a cast device.</summary>
    public sealed class ChromecastConnectionSuccess : Tracking_HeaderAttribute
    {
        public string? roomNumber;
        public int chromecastConnectionsPerSession;
    }

    /// <summary>The player was put out of the room.</summary>
    public sealed class LevelRoomKick : Tracking_HeaderAttribute
    {
        public int roomID;
        public string? mapName;
    }
}
