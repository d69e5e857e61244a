namespace Pexmoor.Device;

/// <summary>What the stand-in cast receiver does once it is chosen.</summary>
public enum CastOutcome
{
    /// <summary>It opens a room of the local server and reports its number.</summary>
    OpensRoom,
    LaunchFails,
    ConnectionError,

    /// <summary>It launches and never reports a room.</summary>
    Silence,

    /// <summary>It launches and reports something unreadable.</summary>
    BadJson,
}

public sealed partial class DeviceSettings
{
    /// <summary>The name of the one cast receiver; with an empty name there is none. Default: "Lounge Screen".</summary>
    public string CastReceiver { get; set; } = "Lounge Screen";

    /// <summary>What that receiver does once it is chosen. Default: it opens a room.</summary>
    public CastOutcome CastOutcome { get; set; } = CastOutcome.OpensRoom;
}
