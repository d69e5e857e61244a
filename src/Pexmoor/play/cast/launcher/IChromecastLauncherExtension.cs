namespace Pexmoor;

/// <summary>One platform's way to cast. The hooks are for a platform that needs to hear; none of ours does.</summary>
public interface IChromecastLauncherExtension
{
    void Activate();

    void Deactivate();

    List<CastDevice> GetCastDevices(ref CastDevice? selectedDevice);

    /// <summary>Called on the audio thread.</summary>
    void OnAudioFilterRead(float[] samples, int channels) { }

    void SelectCastDevice(string deviceId);

    void OnAppSuccessfullyLaunched(string text) { }

    void OnAppFailedLaunched(string text) { }

    void OnRoomNumberFetched(int roomNumber) { }

    void OnChromeCastDisconnected() { }

    void OnChromeCastConnectionError(string text) { }

    void OnPlayServiceUpdateRequired() { }

    void StopRemoteSession();

    void TeardownRemoteSession();

    void ShowChromecastButton();

    void HideChromecastButton();

    float GetCastVolume();

    void SetCastVolume(float volume);

    bool IsAppConnected();

    bool HasFoundDevices();

    string GetSelectedCastDeviceName();

    int GetDeviceCount();

    /// <summary>Opens the platform's device chooser.</summary>
    void ShowCastDialog();
}
