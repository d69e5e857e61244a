/*
 * Boots the session in a chain of promises: network and maintenance checks, population, protocol
 * version, user token, hello and device registration, then the song catalogue, song packs and
 * avatars, after which the title screen goes on. _Step leads a request's success to the next step
 * and its failure to the retry popup. Callbacks are wrapped by _InThisRun, which compares run
 * numbers, so a late answer from an abandoned run cannot move the current one. Finished loads are
 * marked in the state flags.
 */
using System.Globalization;

namespace Pexmoor;

// The boot chain, in the order of its steps.
public sealed partial class MasterNetManager
{
    private const string PlaceholderPlayerId = "Token";
    private const float SkippedStepSeconds = 0.01f;

    private string _qjxsHost = ConnectionManager.ReplaceAppVersionInGameServerURL(App.Settings.GameServerHost);
    private int _qjxsPort = App.Settings.GameServerPort;
    private string _apiUrl = "";
    private bool _homeViewFlow;

    /// <summary>Counts the runs of the chain; the steps of any but the last lead nowhere.</summary>
    private int _run;
    private Promise? _stepRetry;
    /// <summary>
    /// Starts resolved, so the first run's token step has no earlier hello to wait for.
    /// </summary>
    private Promise _hello = Promise.Resolved();

    /// <summary>Starts the boot chain, and abandons a run that is still under way.</summary>
    public void ConnectToQJXS(string host, int port)
    {
        // Must come before _InThisRun below, which captures the run number; the other way round,
        // the maintenance check would belong to the abandoned run and be dropped.
        _AbandonRun();
        Log.Info($"Application.version {App.Settings.AppVersion}");
        EventManager.Instance.SendEvent(EventSignal.DataDownloadingStart);
        (_qjxsHost, _qjxsPort) = (ConnectionManager.ReplaceAppVersionInGameServerURL(host), port);
        WSManager.Instance.SetQJXSConnectionHost(_qjxsHost, _qjxsPort);
        DoWhenInternetConnectionReady(_InThisRun(_CheckMaintenance), true);
    }

    /// <summary>Runs the chain from the population step on.</summary>
    public void DoInitialStuff()
    {
        var next = _InThisRun(_SendProtocolVersion);
        CheckABTestPopulation(_ => next());
    }

    /// <summary>Arranges for the next account login to report how the progression was merged.</summary>
    public void CheckDCIDChange()
    {
        // The id is read now, so the report carries the one held before the login; the level is
        // read when the login ends.
        var (login, playerId) = (WebAuthManager.Instance, Store.PlayerID);
        login.PostWebAuthLogin = (_, conflict) =>
        {
            if (login.GetLoginStatus() == WebAuthManager.LoginStatus.SIGNED_IN)
                KvornManager.Instance.SendWebauthProgressionSyncStatus(true, conflict, playerId, 0, Store.PlayerLevel);
            login.PostWebAuthLogin = null;
        };
    }

    /// <summary>Loads the catalogue, the song packs and the avatars, then hands over to the title screen.</summary>
    public void DownloadDataAndContinue(string apiUrl)
    {
        _apiUrl = apiUrl;
        _DataStep(CheckSongsCatsDatas(), _DownloadSongPacks);
    }

    public Promise CheckSongsCatsDatas()
    {
        // A catalogue loaded earlier is kept, unless a reboot has removed its state.
        if (IsState(States.SongsCatsJsonDownloaded))
            return _SkippedStep();

        _RegisterTimer(States.SongsCatsJsonDownloaded);
        return SongData.Instance.InitSongData(_apiUrl).Done(_InThisRun(() => _AddState(States.SongsCatsJsonDownloaded)));
    }

    /// <summary>Lets the title screen go on, if it is waiting for that.</summary>
    internal void _HideLoadingViewOrShowHomeView()
    {
        Log.Info("MasterNetManager: Just continue on HomeView");
        Log.Info($"**/*****MasternetManager:value of _homeviewFlow: {_homeViewFlow}");
        if (!_homeViewFlow)
            return;

        _homeViewFlow = false;
        UI.View<HomeView>().OnPreShowConnected();
    }

    /// <summary>
    /// Resolves after a short delay rather than at once, so the caller can attach its handlers
    /// first.
    /// </summary>
    private static Promise _SkippedStep()
    {
        var done = new Promise();
        UI.DelayTimeCall(SkippedStepSeconds, done.Resolve);
        return done;
    }

    /// <summary>
    /// Prefers the stored id, then the device's unique code, then the placeholder, and stores the
    /// choice, so the next call finds it.
    /// </summary>
    private static string _RetreivePlayerID()
    {
        var id = Store.PlayerID;
        if (string.IsNullOrEmpty(id))
        {
            id = MainNativeActivity.Instance.GetUniqueCode();
            Store.TU6PlayerDetected |= !string.IsNullOrEmpty(id);
        }
        return Store.PlayerID = string.IsNullOrEmpty(id) ? PlaceholderPlayerId : id;
    }

    private void _AbandonRun()
    {
        // Raised before the rejection, so handlers that it triggers already count as old. The
        // rejection also lets the error popup close when nobody else waits.
        _run++;
        _stepRetry?.Reject();
    }

    /// <summary>
    /// The number is captured on wrapping, not on calling: a step wrapped in run 3 does nothing
    /// once _run is 4.
    /// </summary>
    private Action _InThisRun(Action step)
    {
        var run = _run;
        return () =>
        {
            if (run == _run)
                step();
        };
    }

    private void _Step(Promise request, Action next, Action again) =>
        request.Done(_InThisRun(next)).Fail(_InThisRun(() => _AskToRetry(again)));

    private void _AskToRetry(Action again) => _stepRetry = PromptErrorPopupAndTryAgain().Done(_InThisRun(again));

    /// <summary>
    /// A failure in any data step starts again from the catalogue, which is skipped if its state is
    /// already set.
    /// </summary>
    private void _DataStep(Promise request, Action next) =>
        _Step(request, next, () => UI.DelayFrameCall(_InThisRun(() => DownloadDataAndContinue(_apiUrl))));

    private void _CheckMaintenance()
    {
        Log.Info("MasterNetManager: Internet OK, we can try to connect");
        var run = _run;
        // This callback takes arguments, so it checks the run by hand. A failed check does not
        // block the boot: the chain goes on as well.
        ManageMaintenance((window, isCurrent) =>
        {
            if (run != _run)
                return;

            if (window is null)
            {
                _homeViewFlow = true;
                DoInitialStuff();
            }
            else
            {
                _ManageMaintenancePopup(window, isCurrent);
            }
        }).Fail(_InThisRun(DoInitialStuff));
    }

    private void _SendProtocolVersion()
    {
        var answer = WSManager.Instance.GetProtocolVersion();
        _Step(answer, () =>
        {
            // An unreadable version can be retried; a readable but different one brings up the
            // update popup and ends the chain here.
            if (!int.TryParse(answer.Value, CultureInfo.InvariantCulture, out var version))
                _AskToRetry(_SendProtocolVersion);
            else if (_IsProtocolVersionValid(version))
                _SendUserToken();
        }, _SendProtocolVersion);
    }

    // The hello of an abandoned run may be about to bring this player's id; asking without it would make a second player.
    private void _SendUserToken() => _hello.Always(_InThisRun(() =>
    {
        // Called for its side effect: it fills Store.PlayerID, which the hello sends.
        _RetreivePlayerID();
        _Step(WSManager.Instance.GetUserToken(), _SendHello, _SendUserToken);
    }));

    private void _SendHello()
    {
        CheckDCIDChange();
        var firstPartyId = FirstPartyManager.Instance.GetGameCenterUserID;
        var hello = WSManager.Instance.SendHelloObject(Store.PlayerID, firstPartyId, PopulationFromZuvservices);
        _hello = hello;
        _Step(hello, () => _RegisterDevice(hello.Value ?? ""), _SendHello);
    }

    /// <summary>
    /// Uses Always, so a failed registration does not stop the boot.
    /// </summary>
    private void _RegisterDevice(string apiUrl) => NotificationManager.Instance.RegisterDeviceToQarneth().Always(_InThisRun(() =>
    {
        DownloadDataAndContinue(apiUrl);
        WSManager.Instance.SendInGameMessage();
    }));

    private void _DownloadSongPacks() => _DataStep(SongPackManager.Instance.GetSongPacksData(null), _DownloadAvatars);

    private void _DownloadAvatars()
    {
        _RegisterTimer(States.AvatarsDownloaded);
        _DataStep(AvatarPlayerData.Instance.InitAvatarPlayerDatas(_apiUrl), () =>
        {
            _AddState(States.AvatarsDownloaded);
            _AddState(States.DownloadDataDone);
            // Until this point a reboot keeps _WatchNetwork from reacting to a lost network.
            _rebooting = false;
            _homeViewFlow = true;
            _ContinueOnHomeView();
        });
    }

    private void _ContinueOnHomeView()
    {
        ManageAutoPairing();
        _HideLoadingViewOrShowHomeView();
    }
}
