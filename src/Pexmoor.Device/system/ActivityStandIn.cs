namespace Pexmoor.Device;

/// <summary>What becomes of a permission question.</summary>
public enum PermissionAnswer
{
    Ask,
    Grant,
    Refuse,
    RefuseForGood,
}

/// <summary>Stands in for the app's activity. What was granted and when the app was installed outlive the run.</summary>
public sealed class ActivityStandIn(DeviceSettings settings, IStorage storage) : INativeActivity
{
    private readonly HashSet<int> _granted = [];

    public event Action<string, string>? Called;

    public long FirstInstallTime => new DateTimeOffset(Directory.GetCreationTimeUtc(storage.DataFolder)).ToUnixTimeMilliseconds();

    public bool HasPermissionGranted(int requestCode) => _granted.Contains(requestCode);

    public void AskPermission(int requestCode)
    {
        if (settings.PermissionAnswer is PermissionAnswer.Refuse or PermissionAnswer.RefuseForGood)
        {
            Call(ActivityCallback.PermissionDenied, settings.PermissionAnswer == PermissionAnswer.Refuse ? "true" : "false");
            return;
        }

        _granted.Add(requestCode);
        Call(ActivityCallback.PermissionGranted, "true");
    }

    public string GetUniqueId() => settings.UniqueId;

    public long GetFreeSize() => storage.FreeBytes;

    /// <summary>Calls the app by name, as the activity does; the fitness stand-in answers this way too.</summary>
    public void Call(string method, string argument) => Called?.Invoke(method, argument);
}
