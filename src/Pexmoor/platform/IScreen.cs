namespace Pexmoor;

/// <summary>Which way up a device is held, or a picture is shown.</summary>
public enum Orientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}

/// <summary>The device's physical screen.</summary>
public interface IScreen
{
    int Width { get; }

    int Height { get; }

    float Dpi { get; }

    /// <summary>The part that no notch or system bar covers, in pixels from the top left.</summary>
    SKRectI SafeArea { get; }

    /// <summary>How the device is held, whichever way the picture is shown.</summary>
    Orientation DeviceOrientation { get; }

    /// <summary>Which way the picture is shown.</summary>
    Orientation Orientation { get; set; }

    /// <summary>The ways the picture may turn by itself to follow the device; none keeps it fixed.</summary>
    IReadOnlyList<Orientation> AutoRotation { get; set; }

    /// <summary>Keeps the screen on, in place of the system's sleep time-out.</summary>
    bool NeverSleep { get; set; }
}
