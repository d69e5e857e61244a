namespace Pexmoor.Device;

/// <summary>What the device reports itself to be.</summary>
public enum DeviceKind
{
    Phone,
    Tablet,
    Pc,
    Chromebook,
}

/// <summary>The device's settings, each with its default. A stand-in adds its own beside its code.</summary>
public sealed partial class DeviceSettings
{
    /// <summary>The kind of device, which gives the screen and the system features. Default: a phone.</summary>
    public DeviceKind Kind { get; set; } = DeviceKind.Phone;

    /// <summary>The system's locale, such as "fr" or "pt-BR". Default: the user's locale.</summary>
    public string? Language { get; set; }

    /// <summary>The folder for saves and downloads. Default: "pexmoor" in the user's data directory.</summary>
    public string? DataFolder { get; set; }

    /// <summary>The folder for temporary files. Default: "Cache" in the data folder.</summary>
    public string? CacheFolder { get; set; }

    /// <summary>The free space to report, in bytes. Default: what the data folder's disk has.</summary>
    public long? FreeBytes { get; set; }

    /// <summary>The version of Android to report. Default: 14.</summary>
    public int AndroidVersion { get; set; } = 14;

    /// <summary>The screen to report. Default: the one that goes with <see cref="Kind"/>.</summary>
    public ScreenProfile? Screen { get; set; }

    /// <summary>How the device is held. Default: a phone upright, anything else on its side.</summary>
    public Orientation? Orientation { get; set; }

    /// <summary>How the device reaches the network. Default: a local network.</summary>
    public Reachability Reachability { get; set; } = Reachability.LocalNetwork;

    /// <summary>Whether links are only recorded, and nothing opens. Default: false.</summary>
    public bool RecordLinksOnly { get; set; }

    /// <summary>The answer to every permission question. Default: ask the user on a sheet.</summary>
    public PermissionAnswer PermissionAnswer { get; set; } = PermissionAnswer.Ask;

    /// <summary>The player id left by an earlier version; any but the empty one skips the first launch. Default: empty.</summary>
    public string UniqueId { get; set; } = "";
}
