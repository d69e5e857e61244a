namespace Pexmoor;

/// <summary>What the system knows about the app's installation.</summary>
public static class QJXNativeHelpers
{
    /// <summary>When the app was first installed, in UTC.</summary>
    public static DateTime GetInstallDate() => DateTime.UnixEpoch.AddMilliseconds(App.Platform.Activity.FirstInstallTime);
}
