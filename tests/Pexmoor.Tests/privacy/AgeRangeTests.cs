/*
 * Checks how the store's age answer decides whether play goes on or a popup holds the player. The
 * constructor shows a playlist probe view and turns the age check on. A test then sets the
 * simulated device's answer and calls Check, which hands the shared _step promise to
 * PrivacyCoreManager. The outcome is read from that promise and from the rig's message popup, and
 * Retry presses the popup's button to ask again.
 */
using Pexmoor.Device;

namespace Pexmoor.Tests;

public sealed class AgeRangeTests : IDisposable
{
    /// <summary>
    /// Used in the title column for rows that expect no popup, so one number decides both the
    /// promise check and the popup check.
    /// </summary>
    private const int PlayGoesOn = 0;

    private readonly ViewRig _rig = new(new ProbeView(ControllerViewID.PlaylistView, ControllerView.ViewType.Screen));
    private readonly Promise _step = new();

    public AgeRangeTests()
    {
        _rig.Show(_rig.UI.View<ProbeView>());
        AppCoreDatas.Instance.EnableAgeRange = true;
    }

    private static DesktopDevice Device => (DesktopDevice)App.Platform;

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Consent counts only in some rows: code 1 passes at a lower bound of 16 with no consent, but
    /// at 13 it needs "OK".
    /// </summary>
    [Theory]
    [InlineData(0, 18, "", PlayGoesOn)]
    [InlineData(5, 0, "", PlayGoesOn)]
    [InlineData(1, 16, "", PlayGoesOn)]
    [InlineData(1, 13, "OK", PlayGoesOn)]
    [InlineData(1, 13, "RESCIND", TextId.ApprovalDeniedTitle)]
    [InlineData(1, 13, "", TextId.ApprovalDeniedTitle)]
    [InlineData(2, 13, "OK", TextId.ApprovalPendingTitle)]
    [InlineData(100, 13, "OK", TextId.ApprovalDeniedTitle)]
    [InlineData(4, 13, "OK", TextId.AgeUnknownTitle)]
    [InlineData(-3, 18, "OK", TextId.AgeErrorTitle)]
    public void The_stores_answer_lets_play_go_on_or_says_why_not(int code, int lowerBound, string parentsConsent, int title)
    {
        (Device.Settings.AgeSignalsCode, Device.Settings.AgeLowerBound) = (code, lowerBound);
        Device.Settings.ConsentCheckStatus = parentsConsent;

        Check();

        // The popup must be open exactly when the promise is still pending.
        Assert.Equal((title != PlayGoesOn, title != PlayGoesOn), (_step.IsPending, _rig.Message.IsShowed));
        if (title != PlayGoesOn)
            Assert.Equal(LocalizationManager.Instance.GetLocalizedString(title), _rig.Message.Title);
    }

    [Theory]
    [InlineData(false, AgeSignalsSupport.FailsToStart)]
    [InlineData(true, AgeSignalsSupport.Unavailable)]
    public void Nobody_is_held_up_where_the_check_is_off_or_the_store_has_no_signals(bool enabled, AgeSignalsSupport support)
    {
        AppCoreDatas.Instance.EnableAgeRange = enabled;
        (Device.Settings.AgeSignals, Device.Settings.AgeSignalsCode) = (support, 3);

        Check();

        Assert.Equal(PromiseState.Resolved, _step.State);
    }

    [Fact]
    public void The_popup_refuses_back_and_its_button_checks_again_until_play_may_go_on()
    {
        Device.Settings.AgeSignals = AgeSignalsSupport.FailsToStart;
        Check();
        _rig.Back();
        _rig.Rest();

        (Device.Settings.AgeSignals, Device.Settings.AgeSignalsCode) = (AgeSignalsSupport.Available, 4);
        Retry();
        Assert.Contains("Play Store", _rig.Message.Message);
        Device.Settings.AgeSignalsCode = 0;
        Retry();

        // The check ran three times, yet a count of 2 is expected.
        Assert.Equal((PromiseState.Resolved, false, 2),
            (_step.State, _rig.Message.IsShowed, Device.Services.Privacy.AgeSignalsCreated));
    }

    private void Check()
    {
        PrivacyCoreManager.Instance.CheckAgeRangePromis(_step);
        _rig.Stage.Wait(1);
    }

    private void Retry()
    {
        // Single throws unless exactly one button is live, so a retry also proves that the popup
        // offers one choice.
        _rig.Stage.Tap(_rig.Message.FindAll<MetaPopupButton>().Single(button => button.IsLive));
        _rig.Stage.Wait(2);
    }
}
