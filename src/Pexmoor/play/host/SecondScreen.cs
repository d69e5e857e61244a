/*
 * Runs the big screen on a tablet. OnCreate only prepares the address, the layout and the
 * age-range panel; the start-up proper is CheckAgeRange, which tests the network, then the
 * protocol version, and then shows the page. The age-range panel works beside this path: its
 * button closes it and asks the privacy manager again, with the promise kept in _deferred.
 */
using EngineLog = Pexmoor.Engine.Log;

namespace Pexmoor;

/// <summary>The big screen on a tablet. It starts once the privacy service is ready.</summary>
public sealed partial class SecondScreen : BaseSecondScreen
{
    private const string Platform = "android";
    private const float AgeCheckDelay = 0.5f;

    private Promise? _deferred;

    public static SecondScreen Instance => Instances.Of<SecondScreen>();

    public void CheckAgeRange()
    {
        if (!_RequireInternet())
            return;

        EngineLog.Info("[SecondScreen]: Checking age range flow");
        EngineLog.Info("[SecondScreen]: privacy manager is ready");
        _CheckProtocol();
    }

    /// <summary>Resolves once the player's age range lets them play.</summary>
    public Promise CheckAgeRangePromise()
    {
        // The promise is stored as the argument is evaluated, so _deferred is already set if the
        // manager opens a panel during this call.
        PrivacyCoreManager.Instance.CheckAgeRangePromis(_deferred = new Promise());
        return _deferred;
    }

    public void ShowAgeRangeErrorPopup(Promise deferred) => _ShowAgeRangePanel(deferred, AgeRangeNotice.Error);

    public void ShowAgeRangePopup(Promise deferred, AgeRangeUserStatus ageRangeUserStatus) =>
        _ShowAgeRangePanel(deferred, AgeRangeNotice.For(ageRangeUserStatus));

    public void SetDebugURLAndLoadWebview(string url)
    {
        _secondScreenURL = url;
        _CheckProtocol();
    }

    protected override void OnCreate()
    {
        if (!Instances.Claim(this))
            return;

        _SetUp(App.Settings.TabletWebGameAddress);
        _metaPopup.Add(AgeRangePanel());
    }

    protected override void OnStart()
    {
        App.Platform.Screen.Orientation = Orientation.LandscapeLeft;
        App.Platform.Screen.AutoRotation = [Orientation.LandscapeLeft, Orientation.LandscapeRight];
    }

    protected override void OnFrame()
    {
        if (!Input.WentUp(Key.Escape))
            return;

        EngineLog.Info($"SecondScreen: Keycode received : {Key.Escape}");
        _PressBack();
    }

    protected override void _StartUp() => CheckAgeRange();

    /// <summary>
    /// Unlike the base, a retry here repeats the protocol check even when a page was loaded before.
    /// </summary>
    protected override void _CheckInternetAndShowWebview() => _StartUp();

    private void _CheckProtocol() =>
        _CheckProtocolVersion(Platform, AppCoreDatas.connectionProtocolVersionTablet, errorPrefix: "", _ShowWebGame);

    private void _ShowAgeRangePanel(Promise deferred, AgeRangeNotice notice)
    {
        _metaHeaderText.SetText(notice.Title);
        // The container goes with its text, so an empty title hides the emblem as well.
        _metaHeaderText.Active = _metaHeaderContainer.Active = notice.Title != "";
        _metaBodyText.SetText(notice.Message);
        _metaPopupButton.initButton(CheckAgain, notice.Button, ButtonPopupType.Ok, null);
        _metaPopupButton.setPopupButton();
        _metaPopupButton.SetListener(CheckAgain);
        _metaPopup.Active = true;

        void CheckAgain()
        {
            _metaPopup.Active = false;
            // The promise from CheckAgeRangePromise wins over the panel's own, so whoever awaits
            // it gets the repeated check's answer.
            After(AgeCheckDelay, () => PrivacyCoreManager.Instance.CheckAgeRange(_deferred ?? deferred));
        }
    }
}
