namespace Pexmoor.Device;

public sealed partial class DeviceSettings
{
    /// <summary>The Chromium program that shows web pages. Default: Chromium or Chrome on PATH.</summary>
    public string? Chromium { get; set; }

    /// <summary>The seconds after which a page that has not finished loading fails. Default: 30.</summary>
    public float PageTimeout { get; set; } = 30;
}
