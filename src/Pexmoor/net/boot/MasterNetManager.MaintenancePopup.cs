/*
 * Shows one maintenance popup at a time and runs the countdown that reboots the app when an
 * announced window starts. _ShowMaintenance is the routine behind the popup: it waits for its
 * turn, keeps the time left up to date, waits until the popup has gone and then lets
 * _AfterMaintenancePopup restart the chain or leave the reboot to the countdown. The countdown is
 * a routine of its own, which follows MaintToNotify. Times are in milliseconds and are compared
 * with the server's clock.
 */
namespace Pexmoor;

// Telling the player of a maintenance window, and counting down to an announced one.
public sealed partial class MasterNetManager
{
    private const string OngoingPopupType = "Ongoing_Maintenance";
    private const string UpcomingPopupType = "Upcoming_Maintenance";
    private const int MessageRefreshFrames = 3;
    private const float BackDelaySeconds = 0.2f;
    private const float CountdownStepSeconds = 0.1f;

    /// <summary>With less than this until an announced window, the chain waits for its start.</summary>
    private const double ShortestSessionSeconds = 10;

    private Routine? _maintenancePopup;
    private Routine? _countdown;
    private TimeSpan _maintenanceNotifTimer;
    /// <summary>
    /// True once the time counted down to has passed: the end of a window going on, but the start
    /// of an announced one.
    /// </summary>
    private bool _isMaintenanceOver;

    /// <summary>A maintenance popup is on screen, or waits for its turn.</summary>
    public bool IsMaintenancePopupUp => _maintenancePopup is { IsRunning: true };

    /// <summary>Shows the window last found going on, if there is one.</summary>
    public void ManageCurrentMaintenancePopup()
    {
        if (Maintenance is { } window)
            _ManageMaintenancePopup(window, isCurrent: true);
    }

    /// <summary>
    /// The seconds until the announced window starts, or -1 without one. While it lies ahead, one countdown runs and
    /// reboots the app at its start; <paramref name="force"/> starts that countdown anew.
    /// </summary>
    public double RefreshMaintenanceNotifTimer(bool force)
    {
        if (MaintToNotify is not { } window)
            return -1;

        var left = _ComputeDelay(window.startTime);
        if (force)
            _countdown?.Stop();
        // A start already past gets no countdown, even with force, and the result is then below
        // zero.
        if (left >= TimeSpan.Zero && _countdown is not { IsRunning: true })
            _countdown = UI.Run(_RefreshMaintenanceNotifTimer());
        return left.TotalSeconds;
    }

    public bool IsRefreshingMaintNotifTimer(out string timeLeft)
    {
        var running = _countdown is { IsRunning: true };
        timeLeft = running ? _TimespanToString(_maintenanceNotifTimer) : "";
        return running;
    }

    /// <summary>
    /// Hours are not folded into days, so 1 day, 2 hours, 3 minutes and 4 seconds give 26:03:04; a
    /// negative span gives 0:00:00.
    /// </summary>
    internal static string _TimespanToString(TimeSpan span) => span < TimeSpan.Zero
        ? _TimespanToString(TimeSpan.Zero)
        : FormattableString.Invariant($"{(long)span.TotalHours}:{span.Minutes:00}:{span.Seconds:00}");

    internal static TimeSpan _ComputeDelay(long until) => TimeSpan.FromMilliseconds(until - WSManager.Instance.ServerNow);

    private static string _CountdownMessage(WSManager.Maintenance window, bool isCurrent, TimeSpan left)
    {
        if (isCurrent)
            return MessagePopups.Text(TextId.MaintenanceEndsIn, _TimespanToString(left));
        if (window.endTime <= 0)
            return MessagePopups.Text(TextId.MaintenanceStartsIn, _TimespanToString(left));

        var length = TimeSpan.FromMilliseconds(window.endTime - window.startTime);
        return MessagePopups.Text(TextId.MaintenanceStartsInAndLasts, _TimespanToString(left), _TimespanToString(length));
    }

    private static void _FillMaintenancePopup(MetaPopup popup, WSManager.Maintenance window, bool isCurrent, Action close)
    {
        const MetaPopup.MetaPopUpSkin Skin = MetaPopup.MetaPopUpSkin.Error;
        if (isCurrent)
        {
            // Only an open-ended window gets its text here; otherwise _RefreshMessage writes it on
            // its first pass.
            var message = window.endTime == 0 ? MessagePopups.Text(TextId.MaintenanceOngoing) : "";
            popup.SetNoButtonPopup(message, MessagePopups.Text(TextId.MaintenanceTitle), Skin);
            popup.SetAndroidBackNotAllowed();
        }
        else
        {
            popup.SetOneButtonPopup("", close, MessagePopups.Text(TextId.MaintenanceUpcomingTitle), Skin, "", ButtonPopupType.Ok);
        }
    }

    private static void _SendPopupAction(bool isCurrent, KvornManager.PopupActionType action) =>
        KvornManager.Instance.SendPopupAction(isCurrent ? OngoingPopupType : UpcomingPopupType, action);

    private void _ManageMaintenancePopup(WSManager.Maintenance window, bool isCurrent)
    {
        if (!IsMaintenancePopupUp)
            _maintenancePopup = UI.Run(_ShowMaintenance(window, isCurrent));
    }

    private IEnumerable<Wait> _ShowMaintenance(WSManager.Maintenance window, bool isCurrent)
    {
        var closed = false;
        void Close()
        {
            // Once the popup can no longer be hidden, a further call neither hides it again nor
            // reports a second close.
            if (!MessagePopups.Popup.CanBeHidden)
                return;

            closed = true;
            MessagePopups.Hide();
            _SendPopupAction(isCurrent, KvornManager.PopupActionType.ClosePopup);
        }

        yield return Wait.For(MessagePopups.Show(popup => _FillMaintenancePopup(popup, window, isCurrent, Close)));
        _SendPopupAction(isCurrent, KvornManager.PopupActionType.OpenPopup);
        // A window going on without an end has nothing to count down to, so its popup keeps its
        // text until something else hides it.
        if (!isCurrent || window.endTime != 0)
            yield return Wait.For(_RefreshMessage(window, isCurrent, Close));

        yield return Wait.While(() => MessagePopups.Popup.CanBeHidden);
        if (!closed)
            yield return Wait.Seconds(BackDelaySeconds);
        yield return Wait.While(() => MessagePopups.Popup.IsHidding);
        _AfterMaintenancePopup(closed);
    }

    private IEnumerable<Wait> _RefreshMessage(WSManager.Maintenance window, bool isCurrent, Action close)
    {
        for (var frame = 0; MessagePopups.Popup.CanBeHidden; frame++)
        {
            if (frame % MessageRefreshFrames == 0)
            {
                // Reached on frames 0, 3, 6 and so on. With exactly zero left the popup still
                // shows 0:00:00; below zero it closes itself.
                var left = _ComputeDelay(isCurrent ? window.endTime : window.startTime);
                MessagePopups.Popup.SetMessage(_CountdownMessage(window, isCurrent, left));
                _isMaintenanceOver = left < TimeSpan.Zero;
                if (_isMaintenanceOver)
                    close();
            }
            yield return Wait.Frame;
        }
    }

    private void _AfterMaintenancePopup(bool closed)
    {
        var secondsLeft = RefreshMaintenanceNotifTimer(true);
        // With 8 seconds left the countdown will reboot soon, so the chain is not restarted; with
        // 45, or -1 for no announced window, it is. If the popup's own time ran out, it restarts
        // in any case.
        if (secondsLeft is >= 0 and <= ShortestSessionSeconds && !_isMaintenanceOver)
            return;

        // Cleared for the next popup, since one for an open-ended window does not write it.
        _isMaintenanceOver = false;
        if (!closed)
            Log.Info("HideandAction connect qjxs");
        _RestartChain();
    }

    private IEnumerable<Wait> _RefreshMaintenanceNotifTimer()
    {
        // The window is read anew at each step, so a newly announced one moves the target. The
        // same expression stores the time left that IsRefreshingMaintNotifTimer turns into text.
        while (MaintToNotify is { } window && (_maintenanceNotifTimer = _ComputeDelay(window.startTime)) >= TimeSpan.Zero)
            yield return Wait.Seconds(CountdownStepSeconds);
        ManageReboot(States.ConnectedGameServer, true);
    }
}
