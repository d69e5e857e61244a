namespace Pexmoor;

/// <summary>The back-end through which the bridge reaches the activity.</summary>
public interface IMainNativeActivityExtension
{
    void Init();

    bool HasPermissionGranted(int requestCode);

    void AskPermission(int requestCode);

    string GetUniqueId();

    long GetFreeSize();
}

/// <summary>The back-end on a device: every call goes to the current activity.</summary>
public sealed class MainNativeActivityAndroidExtension : IMainNativeActivityExtension
{
    private INativeActivity? currentActivity;

    public void Init() => currentActivity = App.Platform.Activity;

    public bool HasPermissionGranted(int requestCode) => currentActivity?.HasPermissionGranted(requestCode) ?? false;

    public void AskPermission(int requestCode)
    {
        Log.Info($"SmartPermissionAndroidExtension Request Permission Code{requestCode}");
        currentActivity?.AskPermission(requestCode);
    }

    public string GetUniqueId() => currentActivity?.GetUniqueId() ?? "";

    public long GetFreeSize() => currentActivity?.GetFreeSize() ?? 0;
}

/// <summary>The back-end for running without an activity: it grants nothing and never answers.</summary>
public sealed class MainNativeActivityEngineExtension : IMainNativeActivityExtension
{
    private const long NominalFreeSize = 1024;

    public void Init()
    {
        // There is no activity to take hold of.
    }

    public bool HasPermissionGranted(int requestCode) => false;

    public void AskPermission(int requestCode) => Log.Info($"Request Permission Code{requestCode}");

    public string GetUniqueId() => "";

    public long GetFreeSize() => NominalFreeSize;
}
