using Pexmoor.Device;

namespace Pexmoor.Desktop;

/// <summary>Everything that the settings file and the command line can say, in the sections of the file.</summary>
internal sealed class ProgramSettings
{
    public AppSettings App { get; } = new();

    public DeviceSettings Device { get; } = new();

    public ServerSettings Server { get; } = new();

    public WindowSettings Window { get; } = new();
}

/// <summary>The local server's settings, each with its default.</summary>
internal sealed class ServerSettings
{
    public const int UsualPort = 5001;

    /// <summary>Whether the local server runs; without it the app uses the game server of its settings. Default: true.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The port; 0 takes a free one. Default: 5001, or a free one when that is taken.</summary>
    public int? Port { get; set; }

    /// <summary>The starting world. Default: "default".</summary>
    public string Scenario { get; set; } = "default";
}

/// <summary>The window's settings, each with its default.</summary>
internal sealed class WindowSettings
{
    /// <summary>Whether to draw through OpenGL where the machine has it. Default: true.</summary>
    public bool OpenGl { get; set; } = true;

    /// <summary>Whether to play sound where the machine has a device for it. Default: true.</summary>
    public bool Sound { get; set; } = true;

    /// <summary>The accelerometer's source: "pointer", "coach" or a CSV file. Default: "auto" (a sensor, if any).</summary>
    public string Motion { get; set; } = MotionInput.Auto;
}
