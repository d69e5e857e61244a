namespace Pexmoor.Device;

public sealed partial class DeviceSettings
{
    /// <summary>The ffmpeg program that decodes videos. Default: "ffmpeg" on PATH.</summary>
    public string? Ffmpeg { get; set; }
}
