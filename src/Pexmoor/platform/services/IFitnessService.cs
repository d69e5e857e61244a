namespace Pexmoor;

/// <summary>The app's own class that talks to the platform's fitness service.</summary>
public interface IFitnessService
{
    /// <summary>The answer to a permission request, as "true" or "false". The activity reports the same answer first.</summary>
    event Action<string>? ReadWritePermissionAnswered;

    bool IsAllowed { get; }

    /// <summary>Turns the link on; false while the permission is missing.</summary>
    bool Activate();

    bool Disable();

    void RequestPermission();

    /// <summary>A dance session starts now.</summary>
    void SetStartDate();

    void SetCalories(float calories);

    void DeleteUnsentCrashReports();
}
