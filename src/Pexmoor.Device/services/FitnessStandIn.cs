using System.Text.Json.Serialization;

namespace Pexmoor.Device;

/// <summary>One dance as the fitness service has it.</summary>
public sealed record Workout(DateTimeOffset Start, DateTimeOffset End, float Calories);

/// <summary>Stands in for the fitness service. The permission and the link outlive the run.</summary>
public sealed class FitnessStandIn(DeviceSettings settings, IStorage storage, ActivityStandIn activity) : IFitnessService
{
    private readonly StateFile<State> _state = new(storage, "Fitness");
    private DateTimeOffset? _danceStart;

    public event Action<string>? ReadWritePermissionAnswered;

    public bool IsAllowed => _state.Value.linked;

    /// <summary>The dances of this run that were recorded while the link was on.</summary>
    public List<Workout> Workouts { get; } = [];

    public int CrashReportDeletions { get; private set; }

    public bool Activate()
    {
        _state.Change(state => state.linked = state.permitted);
        return IsAllowed;
    }

    public bool Disable()
    {
        _state.Change(state => state.linked = false);
        return true;
    }

    public void RequestPermission()
    {
        if (settings.PermissionAnswer != PermissionAnswer.Ask)
        {
            Work.Post(() => Answer(settings.PermissionAnswer == PermissionAnswer.Grant));
            return;
        }

        const string question = "Pexmoor would like to save your dances and calories to Fitness.";
        new SystemSheet(Icons.Heart, "Share your activity?", question) { Dismissed = () => Answer(false) }
            .Choice("Allow", () => Answer(true), isMain: true)
            .Choice("Don't allow", () => Answer(false))
            .Show();
    }

    public void SetStartDate() => _danceStart = Clock.UtcNow;

    public void SetCalories(float calories)
    {
        if (IsAllowed && _danceStart is { } start)
            Workouts.Add(new Workout(start, Clock.UtcNow, calories));
        _danceStart = null;
    }

    public void DeleteUnsentCrashReports() => CrashReportDeletions++;

    // A grant also turns the link on, because the app does not activate it again.
    private void Answer(bool granted)
    {
        _state.Change(state => state.linked = state.permitted = granted);
        var text = granted ? "true" : "false";
        activity.Call(granted ? ActivityCallback.FitnessGranted : ActivityCallback.FitnessDenied, text);
        ReadWritePermissionAnswered?.Invoke(text);
    }

    private sealed class State
    {
        public bool permitted;

        [JsonRequired]
        public bool linked;
    }
}
