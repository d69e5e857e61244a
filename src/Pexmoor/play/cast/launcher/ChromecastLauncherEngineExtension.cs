using System.Globalization;

namespace Pexmoor;

/// <summary>The extension for a run without a cast bridge: it finds no device and keeps only a volume.</summary>
public sealed class ChromecastLauncherEngineExtension(ChromecastLuncherExtensionManager extensionManager)
    : IChromecastLauncherExtension
{
    private float _volume = 1;

    public void UpdateDevices() => extensionManager.OnCastMessage(CastCallback.DevicesUpdated, "");

    public float GetCastVolume() => _volume;

    public void SetCastVolume(float volume)
    {
        _volume = Math.Clamp(volume, 0, 1);
        extensionManager.OnCastMessage(CastCallback.Volume, _volume.ToString(CultureInfo.InvariantCulture));
    }

    public List<CastDevice> GetCastDevices(ref CastDevice? selectedDevice) => [];

    public bool IsAppConnected() => false;

    public bool HasFoundDevices() => false;

    public string GetSelectedCastDeviceName() => "";

    public int GetDeviceCount() => 0;

    // With no device there is nobody to command.
    public void Activate() { }

    public void Deactivate() { }

    public void SelectCastDevice(string deviceId) { }

    public void StopRemoteSession() { }

    public void TeardownRemoteSession() { }

    public void ShowChromecastButton() { }

    public void HideChromecastButton() { }

    public void ShowCastDialog() { }
}
