namespace Pexmoor;

// The answers to network trouble: the retry popup, the wait for a network, the update popup and the reboot.
public sealed partial class MasterNetManager
{
    private const float period = 4;
    private const float OfflineRecheckSeconds = 0.3f;

    private readonly List<Promise> _retryWaiters = [];
    private Routine? _errorPopup;
    private int _networkWaiters;
    private float nextActionTime;
    private bool _rebooting;

    private static bool IsOffline =>
        ConnectionManager.GetInternetConnectionType() == ConnectionManager.InternetCnnectionType.NotConnected;

    /// <summary>
    /// Shows the network-error popup, in place of the loading view and as soon as the message popup is free. One tap
    /// resolves the promises of all who wait for it.
    /// </summary>
    public static Promise PromptErrorPopupAndTryAgain() => Instance._AddRetryWaiter();

    /// <summary>The same popup, for a missing network.</summary>
    public static Promise ErrorMsgandRetry()
    {
        var popup = MessagePopups.Popup;
        Log.Info($"masternetmanager:metatpopup isready value {popup.IsReady} ishidding value:{popup.IsHidding}");
        return PromptErrorPopupAndTryAgain();
    }

    /// <summary>
    /// Runs the action if the device has a network; if not, tells the player and, with retry, looks again after the tap.
    /// </summary>
    public static void DoWhenInternetConnectionReady(Action action, bool retry)
    {
        if (!IsOffline)
        {
            action();
            return;
        }

        Log.Info("MasterNetManager: No internet connection");
        var tap = ErrorMsgandRetry();
        if (!retry)
            return;

        Instance._networkWaiters++;
        tap.Done(() => UI.DelayTimeCall(OfflineRecheckSeconds, () =>
        {
            Instance._networkWaiters--;
            DoWhenInternetConnectionReady(action, retry);
        }));
    }

    /// <summary>Returns to the title screen and runs the boot chain again, with the given steps undone.</summary>
    public void ManageReboot(States removeStates, bool clearPromiseTimout)
    {
        if (clearPromiseTimout)
            AppCoreManager.Instance.ClearAllTimeoutOnPromises();
        UI.Run(_ManageReboot(removeStates));
    }

    private static bool _IsProtocolVersionValid(int serverVersion)
    {
        if (serverVersion == Store.connectionProtocolVersion)
            return true;

        UI.Run(MessagePopups.Show(popup =>
        {
            popup.SetOneButtonPopup(
                MessagePopups.Text(TextId.UpdateBody), () => App.Platform.Links.Open(App.Settings.StoreAddress),
                MessagePopups.Text(TextId.UpdateTitle), MetaPopup.MetaPopUpSkin.NONE,
                MessagePopups.Text(TextId.UpdateButton), ButtonPopupType.Ok);
            popup.SetAndroidBackNotAllowed();
        }));
        Log.Info($"ConnectionManager: connection protocol changed, we are at {serverVersion} "
            + $"and we need to be in {Store.connectionProtocolVersion}");
        return false;
    }

    private static bool _IsViewDisplayed(ControllerView view) => view.CanBeHidden;

    private static IEnumerable<Wait> _HideLoadingView()
    {
        if (UI.GetController(ControllerViewID.LoadingView) is not { IsShowed: true } loading)
            yield break;

        UI.HideView(loading);
        yield return Wait.While(() => loading.IsHidding || UI.CurrentPopup == loading);
    }

    private Promise _AddRetryWaiter()
    {
        var waiter = new Promise();
        _retryWaiters.Add(waiter);
        if (_errorPopup is not { IsRunning: true })
            _errorPopup = UI.Run(_KeepErrorPopupUp());
        return waiter;
    }

    // A popup that is swept away or written over before the tap comes back, so that no waiting step is lost.
    private IEnumerable<Wait> _KeepErrorPopupUp()
    {
        bool AnyoneWaits() => _retryWaiters.Exists(waiter => waiter.IsPending);

        var tapped = false;
        while (!tapped && AnyoneWaits())
        {
            yield return Wait.For(_HideLoadingView());
            if (!MessagePopups.IsFree)
            {
                yield return Wait.Until(() => MessagePopups.IsFree);
                continue;
            }

            yield return Wait.For(MessagePopups.Show(popup => _FillErrorPopup(popup, onTap: () => tapped = true)));
            yield return Wait.While(() => MessagePopups.Popup.CanBeHidden && !tapped && AnyoneWaits());
            MessagePopups.Hide();
            yield return Wait.For(MessagePopups.UntilGone());
        }

        // A waiter may fail again at once, and must then find no popup running.
        var waiters = _retryWaiters.ToList();
        _retryWaiters.Clear();
        _errorPopup = null;
        waiters.ForEach(waiter => waiter.Resolve());
    }

    private static void _FillErrorPopup(MetaPopup popup, Action onTap)
    {
        popup.SetNetworkErrorPopup(
            MessagePopups.Text(TextId.CheckConnection), onTap,
            MessagePopups.Text(TextId.UnableToConnect), MessagePopups.Text(TextId.TryAgain));
        popup.SetAndroidBackNotAllowed();
    }

    private void _WatchNetwork()
    {
        if (Clock.Time <= nextActionTime)
            return;

        nextActionTime += period;
        if (!IsOffline || Reconnect || _rebooting || Instances.Find<UIManager>() is null)
            return;

        if (Link.Connected && IsState(States.ConnectedGameServer))
        {
            EventManager.Instance.SendEvent(EventSignal.Disconnected, true);
        }
        else if (_networkWaiters == 0 && _retryWaiters.Count == 0)
        {
            DoWhenInternetConnectionReady(() =>
            {
                if (UI.CurrentScreen is { Id: ControllerViewID.HomeView })
                    _RestartChain();
            }, true);
        }
    }

    private void _RestartChain() => ConnectToQJXS(_qjxsHost, _qjxsPort);

    private IEnumerable<Wait> _ManageReboot(States removeStates)
    {
        _rebooting = true;
        Reconnect = false;
        _AbandonRun();

        // A title screen that is on its way out can be shown again only once it has gone.
        var home = UI.View<HomeView>();
        yield return Wait.Until(() => UI.IsInputsActive && !home.IsHidding);

        var disconnect = removeStates.HasFlag(States.ConnectedGameServer);
        if (disconnect)
        {
            Log.Info("in MasterNetManager _ManageReboot");
            ConnectionManager.Instance.Disconnect();
        }
        _RemoveState(removeStates);
        _SetHomeViewToReconnect(home, disconnect);
    }

    private void _SetHomeViewToReconnect(HomeView home, bool disconnect)
    {
        if (disconnect)
            home.SetAsUnconnected();
        home.ResetHomeView();

        if (_IsViewDisplayed(home))
        {
            home.ExternalPreShow();
        }
        else
        {
            _homeViewFlow = true;
            UI.ShowView(ControllerViewID.HomeView);
        }
    }
}
