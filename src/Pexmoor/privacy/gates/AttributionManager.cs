/*
 * Keeps the consent flag and the started state of the attribution service, and finds the service
 * by its configured name in Init. SetAttributionSdkAllowed only stores the flag, so
 * CheckAttributionSdk has to follow it to act on the new value. Starting and sending events end in
 * a log line, while stopping reaches the service if it is marked as started.
 */
namespace Pexmoor;

/// <summary>The consent gate of the marketing-attribution service. This build never starts it and sends it no event.</summary>
public sealed class AttributionManager : Manager
{
    /// <summary>
    /// Null before Init and when no bridge has the configured name, so each use has to allow for
    /// null.
    /// </summary>
    private IAttributionService? attributionObject;

    public static AttributionManager Instance => Instances.Of<AttributionManager>();

    /// <summary>
    /// StartAttributionSdk does not set this. While it is false, StopAttributionSdk returns without
    /// calling the service.
    /// </summary>
    public bool IsAttributionSdkStarted { get; internal set; }

    public bool IsAttributionSdkAllowed { get; private set; }

    public override void Init()
    {
        // An instance whose claim is refused leaves before the lookup, so it does not initialize
        // the service a second time.
        if (!Instances.Claim(this))
            return;

        attributionObject = App.Platform.Bridges.Find<IAttributionService>(App.Settings.AttributionObject);
        var firstLaunch = DatasManager.Instance.playerSaveJson.startAttributionOnFirstLaunch;
        Log.Info($"AttributionManager: startAttributionOnFirstLaunch {firstLaunch}");
        if (attributionObject is not null)
        {
            attributionObject.Initialize("");
            Log.Info("AttributionManager: the attribution SDK is initialized");
        }

        if (firstLaunch || IsAttributionSdkAllowed)
            StartAttributionSdk();
    }

    public bool IsAttributionAllowed()
    {
        Log.Info($"AttributionManager: IsAttributionAllowed {IsAttributionSdkAllowed}");
        return IsAttributionSdkAllowed;
    }

    public void SetAttributionSdkAllowed(bool value)
    {
        Log.Info($"AttributionManager: SetAttributionSdkAllowed {value}");
        IsAttributionSdkAllowed = value;
    }

    public void CheckAttributionSdk()
    {
        if (IsAttributionSdkAllowed)
            StartAttributionSdk();
        else
            StopAttributionSdk();
    }

    public void StartAttributionSdk()
    {
        if (!IsAttributionSdkStarted)
            Log.Info("AttributionManager: this build does not start the attribution SDK");
    }

    public void StopAttributionSdk()
    {
        if (!IsAttributionSdkStarted)
            return;

        attributionObject?.Stop();
        IsAttributionSdkStarted = false;
        Log.Info("AttributionManager: the attribution SDK is stopped");
    }

    /// <summary>
    /// An empty string covers both a missing service and a service without an id; callers cannot
    /// tell the two apart.
    /// </summary>
    public string GetAttributionDeviceId() => attributionObject?.DeviceId ?? "";

    public void SendAFTutorialCompletion() => _TrackAttributionEvent("tutorial_completion", []);

    private void _TrackAttributionEvent(string eventName, Dictionary<string, string> eventValues)
    {
        // Consent is read again for each event, so a change counts from the next event on.
        if (IsAttributionAllowed())
            Log.Info($"AttributionManager: this build does not send {eventName} ({eventValues.Count} values)");
    }
}
