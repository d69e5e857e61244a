/*
 * Answers the app's permission requests and keeps the answers with the first install time in a
 * state file. AskPermission settles a request from the settings or an earlier answer, or else
 * shows a sheet; each way ends in Answer, which saves the result and raises Called. The settings
 * page saves through Remember alone, so its switches do not call the app.
 */
using System.Text.Json.Serialization;

namespace Pexmoor.Device;

/// <summary>What becomes of a permission question.</summary>
public enum PermissionAnswer
{
    /// <summary>The user is asked on a sheet.</summary>
    Ask,
    Grant,
    Refuse,

    /// <summary>Refused, and the user is not asked again.</summary>
    RefuseForGood,
}

/// <summary>Stands in for the app's activity. The user's answers and the install time outlive the run.</summary>
public sealed class ActivityStandIn(DeviceSettings settings, IStorage storage) : INativeActivity
{
    private readonly StateFile<State> _state =
        new(storage, "Activity", () => new State { firstInstallTime = Clock.UtcNow.ToUnixTimeMilliseconds() });

    public event Action<string, string>? Called;

    public long FirstInstallTime => Kept.firstInstallTime;

    private State Kept => _state.Value;

    /// <summary>
    /// A code without an answer reads as Ask, the enum's zero value, and so counts as not granted.
    /// The configured answer has no effect here until AskPermission has saved it.
    /// </summary>
    public bool HasPermissionGranted(int requestCode) => Kept.answers.GetValueOrDefault(requestCode) == PermissionAnswer.Grant;

    public void AskPermission(int requestCode)
    {
        var earlier = Kept.answers.GetValueOrDefault(requestCode);
        // A fixed answer in the settings overrides all saved ones. Otherwise a grant or a final
        // refusal is repeated without a sheet, while a plain refusal leads to a new question.
        if (settings.PermissionAnswer != PermissionAnswer.Ask)
            Answer(requestCode, settings.PermissionAnswer);
        else if (earlier is PermissionAnswer.Grant or PermissionAnswer.RefuseForGood)
            Answer(requestCode, earlier);
        else
            ShowQuestion(requestCode);
    }

    public string GetUniqueId() => settings.UniqueId;

    public long GetFreeSize() => storage.FreeBytes;

    /// <summary>Calls the app by name, as the activity does; the fitness stand-in answers this way too.</summary>
    public void Call(string method, string argument) => Called?.Invoke(method, argument);

    /// <summary>Shows the app's page of the system's settings: a switch for the camera and all else it asked for.</summary>
    public void ShowPermissionSettings() => new SystemSheet(Icons.Settings, "Pexmoor may use")
        .Showing([.. Kept.answers.Keys.Union([(int)SmartPermissionCode.CAMERA]).Select(PermissionSwitch)])
        .Choice("Done", isMain: true)
        .Show();

    /// <summary>
    /// Any code outside the three named ones is presented as access to files.
    /// </summary>
    private static (IconShape Icon, string Name) Describe(int requestCode) => (SmartPermissionCode)requestCode switch
    {
        SmartPermissionCode.CAMERA => (Icons.Camera, "camera"),
        SmartPermissionCode.LOCATION => (Icons.Globe, "location"),
        SmartPermissionCode.CALL => (Icons.Phone, "phone"),
        _ => (Icons.Document, "files"),
    };

    private void ShowQuestion(int requestCode)
    {
        var (icon, name) = Describe(requestCode);
        var question = $"Allow Pexmoor to use your {name}?";
        // Dismissing the sheet counts as a plain refusal, so the app still gets its callback and
        // may ask again.
        new SystemSheet(icon, question) { Dismissed = () => Answer(requestCode, PermissionAnswer.Refuse) }
            .Choice("Allow", () => Answer(requestCode, PermissionAnswer.Grant), isMain: true)
            .Choice("Don't allow", () => Answer(requestCode, PermissionAnswer.Refuse))
            .Choice("Don't ask again", () => Answer(requestCode, PermissionAnswer.RefuseForGood))
            .Show();
    }

    private Toggle PermissionSwitch(int requestCode)
    {
        var row = Kit.SwitchRow(new Label { Text = $"Your {Describe(requestCode).Name}", Style = Theme.Strong });
        row.IsOn = HasPermissionGranted(requestCode);
        // Attached after the first value is set, so that showing the page saves nothing. Switching
        // on and off again turns a final refusal into a plain one, after which the app can ask
        // once more.
        row.Changed += isOn => Remember(requestCode, isOn ? PermissionAnswer.Grant : PermissionAnswer.Refuse);
        return row;
    }

    private void Answer(int requestCode, PermissionAnswer answer)
    {
        // Saved before the call, so that an app which checks the permission inside its callback
        // sees the new answer.
        Remember(requestCode, answer);
        Call(
            answer == PermissionAnswer.Grant ? ActivityCallback.PermissionGranted : ActivityCallback.PermissionDenied,
            answer == PermissionAnswer.RefuseForGood ? ActivityCallback.FinalRefusal : "true");
    }

    private void Remember(int requestCode, PermissionAnswer answer) =>
        _state.Change(state => state.answers[requestCode] = answer);

    private sealed class State
    {
        /// <summary>
        /// A saved state without this field is rejected by the serializer instead of passing for an
        /// install at time 0.
        /// </summary>
        [JsonRequired]
        public long firstInstallTime;
        public Dictionary<int, PermissionAnswer> answers = [];
    }
}
