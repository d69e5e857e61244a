/*
 * Runs the big screen on a machine with a keyboard. OnCreate claims the single instance, sets up
 * the address and layout, then starts a chain: network check, protocol check unless the settings
 * bypass it, games sign-in, and at last the page through _ShowWebGame. A failed network or
 * protocol check ends the chain with an error panel, whose retry re-enters it. Apart from that,
 * OnFrame looks up newly pressed keys in a table and passes each to a handler, which calls the
 * page or goes back.
 */
using EngineLog = Pexmoor.Engine.Log;

namespace Pexmoor;

/// <summary>The big screen on a PC or a Chromebook, whose keyboard works the page.</summary>
public sealed class PCScreen : BaseSecondScreen
{
    private const string Platform = "pcapp";

    /// <summary>
    /// Filled in the constructor because a field initializer cannot refer to instance methods.
    /// </summary>
    private readonly (Key Key, Action<string> Pass)[] _keys;

    public PCScreen() => _keys =
    [
        (Key.Escape, _onEscape), (Key.Enter, _onEnter), (Key.Up, _upArrow), (Key.Down, _downArrow),
        (Key.PageUp, _pageUp), (Key.PageDown, _pageDown),
    ];

    /// <summary>The keys by the codes that the page knows them by.</summary>
    private enum PageKey
    {
        Enter = 13,
        Up = 273,
        Down = 274,
        PageUp = 280,
        PageDown = 281,
    }

    public static PCScreen Instance => Instances.Of<PCScreen>();

    /// <summary>
    /// Each term starts with "&amp;" because OfPage appends the whole text to an address that
    /// already has a query. A Chromebook sends "&amp;isChromebook&amp;id=...", a PC only
    /// "&amp;id=...".
    /// </summary>
    protected override string DeviceTerms =>
        $"{(App.Platform.Device.HasSystemFeature(SystemFeature.Chromebook) ? "&isChromebook" : "")}&id={deviceId}";

    private static string deviceId => App.Platform.DeviceUniqueIdentifier;

    private bool IsTheHost => Instances.Find<PCScreen>() == this;

    /// <summary>
    /// Skips the network test of _StartUp; _ShowWebGame still makes one before it loads the page.
    /// The new address must be stored before the protocol check, which builds its own address from
    /// it.
    /// </summary>
    public void SetDebugURLAndLoadWebview(string url)
    {
        Log($"In PC screen set URL{WebGameAddress.ForLog(url)}");
        _secondScreenURL = url;
        SetBaseSecondScreenUrl("");
        _CheckProtocolUnlessBypassed();
    }

    public void _onEscape(string keyEvent)
    {
        _LogKey(keyEvent);
        _PressBack();
    }

    public void _onEnter(string keyEvent) => _PressKey(keyEvent, PageKey.Enter, "SecondScreen enter pressed  ");

    public void _upArrow(string keyEvent) => _PressKey(keyEvent, PageKey.Up, "SecondScreen up arrow pressed  ");

    public void _downArrow(string keyEvent) => _PressKey(keyEvent, PageKey.Down, "SecondScreen down arrow pressed  ");

    public void _pageUp(string keyEvent) => _PressKey(keyEvent, PageKey.PageUp, "SecondScreen  Page up pressed  ");

    public void _pageDown(string keyEvent) => _PressKey(keyEvent, PageKey.PageDown, "SecondScreen page Down pressed  ");

    protected override void OnCreate()
    {
        // An instance that loses the claim stops here, so it builds no layout and sends no
        // request.
        if (!Instances.Claim(this))
            return;

        _SetUp(App.Settings.PcWebGameAddress);
        _StartUp();
    }

    protected override void OnStart()
    {
        if (!IsTheHost)
            return;

        Log("PCScreen: in PC scene :)");
        Log($"PCScreen: Device Id =  {deviceId}");
    }

    protected override void OnFrame()
    {
        foreach (var (key, pass) in _keys)
        {
            if (Input.WentDown(key))
                pass($$"""{"key":"{{key}}"}""");
        }
    }

    protected override void _LogStep(string text, bool isError = false) => Log(text, isError);

    protected override void _StartUp()
    {
        if (_RequireInternet())
            _CheckProtocolUnlessBypassed();
    }

    private static void _LogKey(string keyEvent) => EngineLog.Info($"PCScreen: key {keyEvent}");

    private void _CheckProtocolUnlessBypassed()
    {
        if (App.Settings.BypassProtocolCheck)
        {
            Log("Protocol bypass ************");
            // An earlier check may have left this false, and the retry button would then open the
            // store instead of trying again.
            isAppUptodate = true;
            _SignIn();
            return;
        }

        Log("Protocol Checking ************");
        // _SignIn runs only when the server's version equals the expected one. A failed request or
        // another version ends in an error panel.
        _CheckProtocolVersion(Platform, AppCoreDatas.connectionProtocolVersionPCApp, "Protocol version error : ", _SignIn);
    }

    /// <summary>The game goes on whatever the answer.</summary>
    private void _SignIn()
    {
        var games = App.Platform.Games;
        games.Activate();
        games.Authenticate(status =>
        {
            // Success alone is not enough: a missing user, or one whose id is NobodyId, is logged
            // as a failure.
            Log(status == SignInStatus.Success && games.LocalUser is { Id: not GamesUser.NobodyId } user
                ? $"FirstPartyManager: Signed in as {user.Id} {user.UserName}"
                : "FirstPartyManager: Failed to authenticate");
            _ShowWebGame();
        });
    }

    private void _PressKey(string keyEvent, PageKey key, string logPrefix)
    {
        _LogKey(keyEvent);
        // The D format sends the number and not the name, so Up reaches the page as
        // keyPressed(273).
        _CallPage($"keyPressed({key:D})", logPrefix);
    }
}
