namespace Pexmoor;

/// <summary>The app's own activity on the system's side: runtime permissions, the device's id and the install time.</summary>
public interface INativeActivity
{
    /// <summary>The activity's calls into the app: a method name of <see cref="ActivityCallback"/> and its argument.</summary>
    event Action<string, string>? Called;

    /// <summary>When the app was first installed, in milliseconds since 1970.</summary>
    long FirstInstallTime { get; }

    bool HasPermissionGranted(int requestCode);

    /// <summary>Asks the user. The answer comes through <see cref="Called"/>, possibly before this returns.</summary>
    void AskPermission(int requestCode);

    string GetUniqueId();

    long GetFreeSize();
}

/// <summary>The runtime permissions, by the request codes that the app and its activity share.</summary>
public enum SmartPermissionCode
{
    LOCATION = 1,
    CALL = 2,
    WRITE_EXST = 3,
    READ_EXST = 4,
    CAMERA = 5,
}

/// <summary>The method names under which the activity calls the app.</summary>
public static class ActivityCallback
{
    public const string PermissionGranted = "_callback_OnPermissionGranted";
    public const string PermissionDenied = "_callback_OnPermissionDenied";
    public const string FitnessGranted = "_callback_OnPermissionGoogleFitGranted";
    public const string FitnessDenied = "_callback_OnPermissionGoogleFitDenied";

    /// <summary>A refusal's argument says whether the system would ask again; this one makes it final.</summary>
    public const string FinalRefusal = "false";
}
