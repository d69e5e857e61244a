namespace Pexmoor;

// The first calls to the game server, up to the login.
public sealed partial class WSManager
{
    private const string NewPlayerId = "Hello";

    private string _userToken = "";
    /// <summary>The real time of the last hello that gave the server's time; none before the first.</summary>
    private float? _helloAt;
    private Action<Dancercard>? _recoGpgProcess;

    /// <summary>Whether a hello has been answered in this run.</summary>
    public bool HelloDone { get; private set; }

    /// <summary>
    /// The server's time in Unix milliseconds, counted on in whole seconds from the last hello; before one, counted on
    /// the same way from the device's clock when the store was made, so that a countdown steps alike before and after.
    /// </summary>
    public long ServerNow => _helloAt is { } helloAt
        ? (long)((Store.ServerTime + Math.Floor(Clock.RealTime - helloAt)) * 1000)
        : Store.MadeAt.ToUnixTimeMilliseconds() + (long)Math.Floor(Clock.RealTime - Store.MadeAtRealTime) * 1000;

    /// <summary>Runs once, with the card, at the end of the next hello.</summary>
    public Action<Dancercard>? RecoGpgProcess
    {
        set => _recoGpgProcess = value;
    }

    public Promise<GeoLocalization> GetGeolocalization(string host, int port)
    {
        var request = _Reading(_Then<GeoLocalization>(place =>
        {
            Log.Info($"WSManager: GetGeolocalization country: {place.geoLocation}");
            Log.Info($"WSManager: GetGeolocalization region: {place.region}");
            Store.SetGeoLocation(place);
        }));
        request.setHeaderCommonWithoutToken(DeviceType(), isPostReq: false);
        return _GetRequest(_MakeQJXSURL(host, port), $"{FuncID.getGeolocation}", $"{FuncID.getGeolocation}", false, request);
    }

    public Promise<string> GetProtocolVersion() => _Get(FuncID.protocolVersion, "", Token.None, _Reading(_Text));

    /// <summary>Fetches the token that the next hello carries.</summary>
    public Promise<string> GetUserToken() => _Get(FuncID.getUserToken, $"/{ByPlayerId}", Token.None,
        new RequestParams<string> { customResponseProcess = _OnUserToken, isAnswerSecret = true });

    /// <summary>Logs the player in and fills the store. The promise gives the base address of the content.</summary>
    public Promise<string> SendHelloObject(string PlayerID, string? firstPartyId, string? populationJson)
    {
        var teamPlayerId = FirstPartyManager.Instance.TeamPlayerID;
        Log.Info("WSManager: *******headers follows for hello: ");
        Log.Info($"WSManager: playerID {Hidden}");
        Log.Info($"WSManager: firstPartyID {firstPartyId}");
        Log.Info($"WSManager: teamPlayerID {teamPlayerId}");

        var request = _Form(_OnHello,
            ("text", PlayerID), ("firstPartyId", firstPartyId ?? ""), ("teamPlayerId", teamPlayerId),
            ("lang", Language), ("userToken", _userToken));
        request.isAnswerSecret = true;
        if (WebAuthManager.Instance.IsWebAuthFeatuerEnabled())
        {
            var accountId = WebAuthManager.Instance.GetWebAuthUserID();
            Log.Info($"WSManager: ZuvconnectID {accountId}");
            request.AddPostParam("zuvConnectId", accountId);
        }
        if (!string.IsNullOrEmpty(populationJson))
        {
            request.AddPostParam("population", populationJson);
            if (Json.ReadStrict<ABPopulations>(populationJson) is { populations: [var first, ..] })
                Store.ABTestingPop = first.name;
        }

        MasterNetManager.Instance.RegisterTimer(ConnectionManager.FuncID.hello);
        return _Post(FuncID.hello, Token.None, request);
    }

    private static void _TakeSession(Hello hello, Dancercard card)
    {
        if (hello.cdn != "")
            FlagManager.Instance.CdnUrl = hello.cdn;
        Store.PopulationFromServer = card.population;
        Log.Info($"WSManager:population ID is {card.population}");
        WebAuthManager.Instance.SetWebAuthFeatureVisiblity(card.isZuvWebAuthEnabled);
        Log.Info($"WSManager:web auth feature {card.isZuvWebAuthEnabled}");
        WebAuthManager.Instance.WebAuthProgressionSyncData = card.syncData;
        Store.AuthenToken = Bearer + hello.authToken;
        Store.EnableAgeRange = hello.enableAgeRange;
    }

    /// <summary>Takes the card into the store; true when the server must hear of a change.</summary>
    private static bool _TakeCard(Dancercard card)
    {
        var isNew = Store.IsNewPlayer = Store.PlayerID == NewPlayerId;
        Log.Info($"WSManager: the player is {(isNew ? "NEW" : "NOT NEW")}");

        var name = !isNew && card.pName != "" ? card.pName : _FirstName();
        var previousName = Store.PlayerName;
        var avatarRemapped = Store.SetPlayerInfos(card, card._id, name);
        Store.ZuvWebAuthFrequency = card.zuvWebAuthFrequency;
        if (card.zuvConnectLoginFlow != "")
            Store.ZuvConnectLoginFlowServer = card.zuvConnectLoginFlow.ToLowerInvariant();
        return avatarRemapped || isNew || name != previousName;
    }

    private static string _FirstName() => string.IsNullOrEmpty(Store.firstPartyUserName)
        ? $"{LocalizationManager.Instance.GetLocalizedString(TextId.PlayerNameStem)} {Random.Shared.Next(100, 1000)}"
        : Store.firstPartyUserName;

    private static void _TakeTutorialState(Dancercard card)
    {
        var ui = UIManager.Instance;
        ui.SetFTUESavedData(card.ftueDatas);
        if (!Store.TU6PlayerDetected)
            return;

        ui.WithTutorialsOn(() => ui.SetFTUECustomState(FTUECustomState.TU6Player, true));
        ui.SetFTUECustomState(FTUECustomState.Welcome, true);
    }

    private static void _HelloActionsDoneOnce(Hello hello)
    {
        ChromecastLauncher.GetInstance()?.Intialise(hello.chromecastAppID);
    }

    private string _OnUserToken(HttpResponse response)
    {
        var token = _Read<UserToken>(response.Text).userToken;
        if (token == "")
            Log.Info("GetUserToken: userToken is null");
        else
            _userToken = token;
        return token;
    }

    private string _OnHello(HttpResponse response)
    {
        MasterNetManager.Instance.StopTimer(ConnectionManager.FuncID.hello);
        var hello = _Read<Hello>(response.Text);
        // A card without an id is nobody's, and without a session token every later call would be refused.
        if (hello.dancercard is not { _id: not "" } card || !_IsHeaderToken(hello.authToken) || !UnixTime.IsValid(hello.serverTime))
            throw new InvalidDataException("The answer holds no card, no token, or no possible time.");

        _TakeSession(hello, card);
        var updated = _TakeCard(card) ? SendUpdateDancercardObject(KvornManager.PlayerDCAction.AfterHello) : Promise.Resolved();
        _TakeServerTime(hello.serverTime);

        // Fetched before the update has landed, the card would take the new name away again.
        updated.Always(() => SendDancerCardObject());
        SendGetInGameRewards();
        _ComputeWebViewLinks(card._id, hello.routes);
        _TakeTutorialState(card);

        KvornManager.Instance.SendGameConnection(true, card.session);
        KvornManager.Instance.SendGameCs();
        KvornManager.Instance.SendPlayerLogin();
        Store.ghostOn = card.ghostOn;
        if (!HelloDone)
            _HelloActionsDoneOnce(hello);
        _ProcessGdprCoppaSettings(card);
        HelloDone = true;
        return hello.api;
    }

    /// <summary>From now on the server's time, in Unix milliseconds, counts on from this.</summary>
    internal void _TakeServerTime(double serverTime)
    {
        Store.ServerTime = serverTime / 1000;
        Store.Date = UnixTime.ToDate(serverTime);
        _helloAt = Clock.RealTime;
    }

    private void _ProcessGdprCoppaSettings(Dancercard card)
    {
        Store.PlayerAge = card.age;
        Store.ManageCoppa();
        Store.ManageGdpr();

        var hook = _recoGpgProcess;
        _recoGpgProcess = null;
        hook?.Invoke(card);
    }
}
