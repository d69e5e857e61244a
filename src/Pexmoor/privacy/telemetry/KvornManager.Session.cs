/*
 * Opens, watches and closes the silent online session of the device. ConnectToZuvServices returns
 * a promise at once and starts a routine that sets up the library, creates the session and settles
 * the promise. Each attempt carries its own promise and compares it with _connectionDefered after
 * waiting, so an attempt that has been replaced stops by itself. Success fills the session id,
 * ticket and profile id; DisconnectSession takes the library down again and needs a connected
 * session.
 */
using System.Globalization;
using Pexmoor.ZuvServices;

namespace Pexmoor;

public sealed partial class KvornManager
{
    public const string GAME_VERSION = "Alpha";
    public const string APP_SUB_VERSION = "SoftLaunch";

    private const string GameSku = "android";
    private const string DevelopmentVersion = "0.0.0";
    private const string PromiseId = "zuvServices";
    private const float ConnectionTimeout = 30;
    private const ulong LogoutWaitMs = 1000;

    /// <summary>
    /// Null before the first attempt and after a disconnect, which the other methods read as having
    /// no session.
    /// </summary>
    private Facade? _facade;
    private PlatformHelper? _platformHelper;
    /// <summary>
    /// The field holds a reference to the listener, which would otherwise be free to go once the
    /// connection routine ends.
    /// </summary>
    private ListenerHandler_EventNotification? _notificationListener;
    private ListenerHandler_EventNotification? m_ZsNotificationHandler;
    /// <summary>
    /// The promise of the latest attempt, which also serves as its identity: a routine holding a
    /// different one has been superseded.
    /// </summary>
    private Promise? _connectionDefered;
    private string _advertisingIdentifier = "";
    private string? _installDate;

    public event Action? OnProfileIDRetrieved;

    public string AppId => App.Settings.AppId;

    public string PlexanId => App.Settings.PlexanId;

    public ZSBindingState BindingState { get; private set; }

    /// <summary>The pending or finished creation of the session; null before the first attempt.</summary>
    public AsyncResult_Empty? SessionResult { get; private set; }

    public string? SessionId { get; private set; }

    /// <summary>A login secret: never log, show or save it.</summary>
    public string? Ticket { get; private set; }

    /// <summary>The profile id as it was when the session opened; null before and after the session.</summary>
    public string? profileID { get; private set; }

    public bool ConnectionSucceeded => !string.IsNullOrEmpty(SessionId) && !string.IsNullOrEmpty(Ticket);

    /// <summary>The profile id of the session that is up; empty when there is none.</summary>
    public string ProfileId
    {
        // Asks the library each time, unlike profileID, which keeps the value from the opening. It
        // needs a session that succeeded, so it gives an empty text while one is pending or has
        // failed.
        get
        {
            if (_facade is null || SessionResult?.hasSucceeded() != true)
                return "";

            using var info = _facade.getAuthenticationClient().getSessionInfo();
            return info.getProfileId().getTextUtf8() ?? "";
        }
    }

    public override void OnAppPause(bool pauseStatus)
    {
        // The library is told of a pause only while a facade exists.
        if (_facade is not null)
            PlatformHelper.changeState(pauseStatus ? PlatformState.Suspended : PlatformState.Foreground).Dispose();
    }

    /// <summary>Opens the device's silent session. Each call starts over and supersedes the one before.</summary>
    public Promise ConnectToZuvServices()
    {
        TrySetInstallDate();
        _GetAdvertisingID();
        var connection = _connectionDefered = AppCoreManager.Instance.CreatePromise(ConnectionTimeout, PromiseId);
        // The handler rejects the promise captured by this call, not the one in the field, so a
        // failure in an old attempt cannot reject a newer one.
        StartRoutine(SdkRoutine.Guarded(KvornManager_Connection(connection), error =>
        {
            Log.Error($"KvornManager: Zuvservices failed: {error.Message}");
            AppCoreManager.Instance.RejectPromise(connection);
        }));
        return connection;
    }

    public void DisconnectSession()
    {
        if (BindingState != ZSBindingState.CONNECTED || _facade is null)
        {
            Log.Warning("Can't disconnect from ZS because you are not authentified");
            return;
        }

        // Waits at most one second for the logout and goes on whatever its result, so a slow
        // server cannot hold the player. The result is disposed first, then the facade, and the
        // library is shut down last because both belong to it.
        using (var logout = _facade.deleteSession())
        {
            if (logout.wait(LogoutWaitMs))
                Log.Info("Zuvservices logout done");
            if (logout.hasSucceeded())
                Log.Info("Zuvservices logout success");
        }

        _facade.Dispose();
        _facade = null;
        zuvservices.uninitializeSdk();
        BindingState = ZSBindingState.DISCONNECTED;
        profileID = null;
    }

    /// <summary>Reads the device's advertising id again; empty when it is unknown.</summary>
    public string GetAdvertisingIdentifier()
    {
        _GetAdvertisingID();
        return _advertisingIdentifier;
    }

    private void TrySetInstallDate()
    {
        _installDate = string.Format(CultureInfo.InvariantCulture, "{0:O}", QJXNativeHelpers.GetInstallDate());
        Log.Info($"KvornManager: Install date is : {_installDate}");
    }

    /// <summary>
    /// An error here is logged and leaves an empty id, so a device without one can still connect.
    /// </summary>
    private void _GetAdvertisingID()
    {
        try
        {
            _advertisingIdentifier = App.Platform.Advertising.GetId();
            Log.Info($"KvornManager : advertisingId {_advertisingIdentifier}");
        }
        catch (Exception exception)
        {
            _advertisingIdentifier = "";
            Log.Error($"KvornManager : no advertisingId: {exception}");
        }
    }

    /// <summary>
    /// Runs in steps across frames and gives up control at each yield, during which a new call may
    /// replace this attempt. A failure rejects the promise, while a replaced attempt leaves without
    /// touching the promise or the state, which now belong to the newer one.
    /// </summary>
    private IEnumerable<Wait> KvornManager_Connection(Promise connection)
    {
        // Created at the first attempt and reused by later ones.
        _platformHelper ??= new PlatformHelper();
        Log.Info("Launching connection to Zuvservices");
        zuvservices.initializeSdk();

        // The library may read these until the session exists. The other parts go when nothing refers to them.
        using var applicationId = new ZuvServices.ApplicationId(AppId);
        var startEvent = _CreateStartEvent();
        using var buildId = new ZuvServices.String(App.Settings.AppVersion);
        using var config = new GameConfig(applicationId, buildId, OnlineAccessContext.Standard, startEvent,
            new GameConfigConsole(MobileProfilePolicy.LegacySilent), ProfilePolicy.UsePlatformProfile);
        if (!_ConfigureSdk(config))
        {
            AppCoreManager.Instance.RejectPromise(connection);
            yield break;
        }

        // Clears the previous attempt's result before the new facade is in place; otherwise
        // ProfileId would take the old success for this session.
        profileID = null;
        SessionResult = null;
        // The local copy keeps this attempt on its own facade even if a newer attempt replaces the
        // field.
        var facade = _facade = new Facade();
        yield return Wait.For(ZuvmobileToolkit.instance.network_countryAndTime_init());
        if (connection != _connectionDefered)
            yield break;

        BindingState = ZSBindingState.INITIALIZED;
        Log.Info($"Application.version : {App.Settings.AppVersion}");
        using var credentials = new PlayerCredentialsSilent();
        var result = SessionResult = facade.createSession(credentials, [], []);
        _notificationListener = facade.getEventClient().createNotificationListener();
        // The loop also ends when the attempt is replaced, so the check after it must come before
        // the result is judged.
        while (result.isProcessing() && connection == _connectionDefered)
            yield return Wait.Frame;

        if (connection != _connectionDefered)
            yield break;

        if (!result.hasSucceeded())
        {
            _LogSessionError(result.getError());
            AppCoreManager.Instance.RejectPromise(connection);
            yield break;
        }

        _OnSessionOpened(facade);
        // The session's data is set and the profile event raised before this wait, so code waiting
        // on the promise finds them ready.
        yield return Wait.EndOfFrame;
        AppCoreManager.Instance.ResolvePromise(connection, PromiseId);
    }

    private static GameConfigEvent _CreateStartEvent()
    {
        var gameStart = new GameStart
        {
            subVersion = APP_SUB_VERSION,
            quillmarq_id = AttributionManager.Instance.GetAttributionDeviceId(),
        };
        return new(GAME_VERSION, GameSku, [], PayloadJson.Write(gameStart));
    }

    private static bool _ConfigureSdk(GameConfig config)
    {
        var result = zuvservices.configureSdk(config);
        Log.Info($"Zuvservices configSDKResult {result}");
        if (result == ConfigureResult.Success)
            Log.Info("Zuvservices configuration success !");
        else
            Log.Error("Zuvservices configuration failed !");
        return result == ConfigureResult.Success;
    }

    /// <summary>
    /// Relies on SessionResult having succeeded, since ProfileId would otherwise be empty. The
    /// state becomes CONNECTED only after the event, so a handler of OnProfileIDRetrieved still
    /// sees INITIALIZED, and a DisconnectSession call from it would be refused.
    /// </summary>
    private void _OnSessionOpened(Facade facade)
    {
        Log.Info("Zuvservices login success");
        _SetSessionInfos(facade);
        // Only the version "0.0.0" gets this second listener.
        if (App.Settings.AppVersion == DevelopmentVersion)
            m_ZsNotificationHandler = facade.getEventClient().createNotificationListener();

        profileID = ProfileId;
        OnProfileIDRetrieved?.Invoke();
        BindingState = ZSBindingState.CONNECTED;
    }

    private void _SetSessionInfos(Facade facade)
    {
        using var info = facade.getAuthenticationClient().getSessionInfo();
        SessionId = info.getSessionId().getTextUtf8();
        Ticket = info.getTicketUtf8();
    }

    /// <summary>
    /// The description may be missing, in which case that part of the line stays blank.
    /// </summary>
    private static void _LogSessionError(ErrorDetails error) =>
        Log.Error($"Zuvservices Session creation failed code:{error.m_code} desc:{error.m_description?.getUtf8()}" +
            $" file:{error.m_filename} line:{error.m_lineNumber}");
}
