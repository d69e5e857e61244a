/*
 * Opens the account services session, logs in silently and fetches the player's test population. A
 * finished step sets its flag in the shared states, and a flag that is set makes the next call
 * skip the work. CheckABTestPopulation needs the session's flag, so it has to come after
 * _ConnectToZuvServices has succeeded. Steps that do work are timed, and the outcome is reported
 * when the timer stops.
 */
namespace Pexmoor;

// The steps of the boot chain that talk to the account services. The chain goes on whether they work or not.
public sealed partial class MasterNetManager
{
    private Promise? _servicesSession;

    /// <summary>The population answer fetched during this start; empty when none was.</summary>
    public string PopulationFromZuvservices { get; private set; } = "";

    /// <summary>Fetches the player's test population, once for each player id; the callback hears whether it is known.</summary>
    public void CheckABTestPopulation(Action<bool> onComplete)
    {
        if (!IsState(States.ConnectedZuvservice))
        {
            _LogPopulation("can't get A/B testing population ZUV services failed");
            onComplete(false);
        }
        else if (IsState(States.ABTestPopuJsonDownloaded))
        {
            _LogPopulation("A/B testing population already processed");
            onComplete(true);
        }
        else if (Saved.IsPlayerGotPopulation(Store.PlayerID))
        {
            // No request is made on this path, so PopulationFromZuvservices is left as it was; the
            // flag shortens later calls.
            _AddState(States.ABTestPopuJsonDownloaded);
            _LogPopulation($"DCID {WSManager.Hidden} ALREADY GOT an A/B testing population");
            onComplete(true);
        }
        else if (_HasServicesSession())
        {
            _FetchPopulation(onComplete);
        }
        else
        {
            // The flag stays unset, so a later call tries again.
            onComplete(false);
        }
    }

    private static void _LogPopulation(string text) => Log.Info($"<color=yellow>MasterNetManager: {text}</color>");

    private static bool _HasServicesSession()
    {
        var services = KvornManager.Instance;
        // Without a result yet the answer is a quiet false; a result that is there but is no
        // success gets logged.
        if (services.SessionResult is not { } result)
            return false;
        if (result.hasSucceeded() && services.ConnectionSucceeded)
            return true;

        var error = result.getError();
        Log.Error($"KvornManager: session creation failed> code:{error.m_code} desc:{error.m_description?.getUtf8()} "
            + $"file:{error.m_filename} line:{error.m_lineNumber}");
        return false;
    }

    private void _FetchPopulation(Action<bool> onComplete)
    {
        var services = KvornManager.Instance;
        services.SendGameLocalization();
        _RegisterTimer(States.ABTestPopuJsonDownloaded);
        Log.Info($"MasternetManager: kvornAppID {services.AppId}");
        Log.Info($"MasternetManager: sessionID {WSManager.Hidden}");
        WSManager.Instance.GetABTestPopulation(services.AppId, services.SessionId ?? "", services.Ticket ?? "")
            .Done(answer =>
            {
                // An answer without a population still counts as fetched: the flag is set and the
                // player id saved, so it is not asked for again.
                PopulationFromZuvservices = answer?.population ?? "";
                Log.Info($"MasterNetManager: population json: {PopulationFromZuvservices}");
                _AddState(States.ABTestPopuJsonDownloaded);
                Saved.SavePlayerIDGotPopulation(Store.PlayerID);
                _LogPopulation($"We SUCCEED to get an A/B testing population for DCID {WSManager.Hidden}");
                onComplete(true);
            })
            .Fail(() =>
            {
                _LogPopulation($"We FAILED to get an A/B testing population for DCID {WSManager.Hidden}");
                // The flag is not set, so _StopTimer reports Fail, and the next check may ask
                // again.
                _StopTimer(States.ABTestPopuJsonDownloaded);
                onComplete(false);
            });
    }

    private Promise _ConnectToZuvServices()
    {
        if (IsState(States.ConnectedZuvservice))
            return _SkippedStep();
        // A caller that comes while the session is opening shares that promise; after a failure it
        // is no longer pending, and the next call opens a new session.
        if (_servicesSession is { IsPending: true } opening)
            return opening;

        _RegisterTimer(States.ConnectedZuvservice);
        return _servicesSession = KvornManager.Instance.ConnectToZuvServices()
            .Done(() =>
            {
                Log.Info("MasterNetManager: Zuvservices READY");
                _AddState(States.ConnectedZuvservice);
            })
            .Fail(() =>
            {
                Log.Info("MasterNetManager: Zuvservices FAILED");
                _StopTimer(States.ConnectedZuvservice);
            });
    }

    private Promise _ZuvservicesSilentLogin()
    {
        if (IsState(States.WebAuthSilentLogin))
            return _SkippedStep();

        _RegisterTimer(States.WebAuthSilentLogin);
        // The flag is set after a failed login too, so that one is also reported as Completed and
        // is not tried again while the flag stays.
        return WebAuthManager.Instance.ZuvservicesSilentLogin().Always(() => _AddState(States.WebAuthSilentLogin));
    }
}
