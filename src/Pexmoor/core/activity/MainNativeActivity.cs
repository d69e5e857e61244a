/*
 * Requests go out through the back-end, and answers come back later as the activity's Called
 * event, which carries a method name and a text. AskPermission keeps the code and callback, then
 * _OnCalled picks the handler that passes true or false to that callback. Google Fit answers take
 * the same path to a callback of their own. Final refusals go into the player's save, where
 * HasPermission and IsCamraPermissionAskedMultipleTimes look them up.
 */
namespace Pexmoor;

/// <summary>The bridge to the app's activity: asks for permissions, takes the answers, and remembers final refusals.</summary>
public sealed class MainNativeActivity : Component
{
    private readonly IMainNativeActivityExtension MainNativeActivityExtension = new MainNativeActivityAndroidExtension();
    /// <summary>
    /// Kept because the denial handler reads no code from the answer and needs one to record a
    /// final refusal.
    /// </summary>
    private SmartPermissionCode _askedPernmission;
    private Action<bool>? _callbackPermission;
    private Action<bool>? _callbackPermissionGoogleFit;

    public static MainNativeActivity Instance => Instances.Of<MainNativeActivity>();

    /// <summary>
    /// This is the list inside the player's save, so additions last only once SavePlayerInfo has
    /// run.
    /// </summary>
    private static List<int> Refusals => DatasManager.Instance.playerSaveJson.ShouldAskPermission;

    public bool HasPermissionGranted(SmartPermissionCode code) => MainNativeActivityExtension.HasPermissionGranted((int)code);

    /// <summary>Asks the user. The callback hears every answer until the next request replaces it.</summary>
    public void AskPermission(SmartPermissionCode code, Action<bool>? callback)
    {
        Log.Info("************ Native popup should display for camera ****");

        // Stored first, for the answer may come at once.
        (_askedPernmission, _callbackPermission) = (code, callback);
        MainNativeActivityExtension.AskPermission((int)code);
    }

    public string GetUniqueCode() => MainNativeActivityExtension.GetUniqueId();

    public long GetFreeSize() => MainNativeActivityExtension.GetFreeSize();

    /// <summary>Whether the permission is granted, or at least has never been refused for good.</summary>
    public bool HasPermission(SmartPermissionCode code) => HasPermissionGranted(code) || !Refusals.Contains((int)code);

    /// <summary>
    /// Counts entries, not distinct codes: with the code listed twice, a count of 2 gives true and
    /// 3 gives false. A count of 0 is true even for an empty list.
    /// </summary>
    public bool IsCamraPermissionAskedMultipleTimes(int count, SmartPermissionCode code) =>
        Refusals.Count(refused => refused == (int)code) >= count;

    public void CheckPermission()
    {
        Log.Info("Current Activity Smart Permissions");
        if (HasPermissionGranted(SmartPermissionCode.CALL))
            return;

        MainNativeActivityExtension.AskPermission((int)SmartPermissionCode.CALL);
        Log.Info("Current Activity Permission Granted");
    }

    public void setCallbackPermissionGoogleFit(Action<bool>? callback) => _callbackPermissionGoogleFit = callback;

    protected override void OnCreate()
    {
        // A duplicate stops here without subscribing, so one answer can't be handled twice.
        if (!Instances.Claim(this))
            return;

        Log.Info("Smart Permission Android Extension Created");
        // Must come before any query: until the back-end holds the activity, it reports nothing as
        // granted, a free size of 0, and drops requests.
        MainNativeActivityExtension.Init();
        App.Platform.Activity.Called += _OnCalled;

        // The unique id may become the player's id, so the line goes without it.
        Log.Info("Unique Id ");
        Log.Info($"SMARTPERMISSION {GetFreeSize()}");
    }

    /// <summary>
    /// Harmless for a duplicate that never subscribed, since removing an absent handler does
    /// nothing.
    /// </summary>
    protected override void OnDestroy() => App.Platform.Activity.Called -= _OnCalled;

    private void _OnCalled(string method, string text)
    {
        // Names other than these four give null and are ignored.
        Action<string>? callback = method switch
        {
            ActivityCallback.PermissionGranted => _callback_OnPermissionGranted,
            ActivityCallback.PermissionDenied => _callback_OnPermissionDenied,
            ActivityCallback.FitnessGranted => _callback_OnPermissionGoogleFitGranted,
            ActivityCallback.FitnessDenied => _callback_OnPermissionGoogleFitDenied,
            _ => null,
        };
        callback?.Invoke(text);
    }

    private void _callback_OnPermissionGranted(string text)
    {
        _callbackPermission?.Invoke(true);
        Log.Info($"CameraPermission Callback on  Permission Successfully Granted {text}");
    }

    private void _callback_OnPermissionDenied(string text)
    {
        // Without a callback the denial is only logged, and even a final refusal is not recorded.
        if (_callbackPermission is { } callback)
        {
            // The callback may already ask for another permission.
            var refused = _askedPernmission;
            callback(false);
            if (text == ActivityCallback.FinalRefusal)
            {
                // Duplicates are kept on purpose, as IsCamraPermissionAskedMultipleTimes counts
                // them.
                Refusals.Add((int)refused);
                DatasManager.Instance.SavePlayerInfo();
            }
        }

        Log.Info($"CameraPermission Callback on Permission Denied{text}");
    }

    private void _callback_OnPermissionGoogleFitGranted(string text)
    {
        _callbackPermissionGoogleFit?.Invoke(true);
        Log.Info($"Callback on GOOGLE FIT  Permission Successfully Granted {text}");
    }

    /// <summary>
    /// Unlike the other denial, this one leaves the saved refusals alone, whatever the text says.
    /// </summary>
    private void _callback_OnPermissionGoogleFitDenied(string text)
    {
        _callbackPermissionGoogleFit?.Invoke(false);
        Log.Info($"Callback on GOOGLE FIT  Permission Denied {text}");
    }
}
