namespace Pexmoor;

/// <summary>The bridge to the fitness service. On a device without its class every call logs an error and does nothing.</summary>
public static class GoogleFitBridge
{
    /// <summary>The answer to <see cref="GoogleFitPermission"/>, as "true" or "false".</summary>
    public static event Action<string>? ReadWritePermissionAnswered
    {
        add => Optional?.ReadWritePermissionAnswered += value;
        remove => Optional?.ReadWritePermissionAnswered -= value;
    }

    public static string ANDROID_BRIDGE_CLASS_NAME => App.Settings.FitnessBridgeClass;

    public static bool IsAvailable => Optional is not null;

    private static IFitnessService? Optional => App.Platform.Bridges.Find<IFitnessService>(ANDROID_BRIDGE_CLASS_NAME);

    private static IFitnessService? bridge => BridgeClass.FindOrComplain<IFitnessService>(ANDROID_BRIDGE_CLASS_NAME);

    public static bool ActivateGoogleFit() => bridge?.Activate() ?? false;

    public static bool DisableGoogleFit() => bridge?.Disable() ?? false;

    public static void GoogleFitPermission() => bridge?.RequestPermission();

    public static void SetStartDate() => bridge?.SetStartDate();

    public static void SetCalories(float currentCalories) => bridge?.SetCalories(currentCalories);

    public static bool IsGoogleFitAllowed() => Optional?.IsAllowed ?? false;

    public static void DeleteUnsentCrashReports() => bridge?.DeleteUnsentCrashReports();
}
