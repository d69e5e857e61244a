using System.Globalization;
using EngineLog = Pexmoor.Engine.Log;

namespace Pexmoor;

/// <summary>This device as the big screen: it checks that the app is up to date, then shows the web game.</summary>
public abstract partial class BaseSecondScreen : Node
{
    protected const string NoInternetLine = "SecondScreen: No internet connection !";

    private const float RetryDelay = 3;

    private static readonly TimeSpan s_protocolTimeout = TimeSpan.FromSeconds(15);

    /// <summary>The web game address as it was set. Every address is built from it anew.</summary>
    protected string _secondScreenURL = "";

    private readonly DatasManager _dataManagerInstance = new();
    private bool appStart = true;

    /// <summary>How the device reaches the internet.</summary>
    public enum InternetCnnectionType
    {
        WiFi,
        MobileDatas,
        NotConnected,
        None,
    }

    /// <summary>False once the server has named another protocol version; the error's button then leads to the store.</summary>
    public bool isAppUptodate { get; protected set; } = true;

    protected static bool IsOffline => GetInternetConnectionType() == InternetCnnectionType.NotConnected;

    /// <summary>What the page's address says about this device.</summary>
    protected virtual string DeviceTerms => "";

    public static InternetCnnectionType GetInternetConnectionType() => App.Platform.Network.Reachability switch
    {
        Reachability.CarrierData => InternetCnnectionType.MobileDatas,
        Reachability.LocalNetwork => InternetCnnectionType.WiFi,
        Reachability.NotReachable => InternetCnnectionType.NotConnected,
        _ => InternetCnnectionType.None,
    };

    /// <summary>Writes a line to the engine's log and to the host's log file.</summary>
    protected void Log(string text, bool isError = false)
    {
        _LogToEngine(text, isError);
        var header = appStart ? $"#################### Date: {Clock.LocalNow.DateTime:G} ##################" : "";
        appStart = false;
        _dataManagerInstance.WriteToLogFile($"{header}\n{text}\n");
    }

    /// <summary>A step of the start-up or the outcome of a key. A host may keep these in its log file.</summary>
    protected virtual void _LogStep(string text, bool isError = false) => _LogToEngine(text, isError);

    protected void _SetUp(string webGameAddress)
    {
        _secondScreenURL = webGameAddress;
        _dataManagerInstance.Init();
        _dataManagerInstance.LoadSecondScreenInfo();
        Display.IsLandscape = true;
        Add(BuildLayout());
        _retryButton.Clicked += _OnRetry;
    }

    /// <summary>Everything from the first look at the network up to the page.</summary>
    protected abstract void _StartUp();

    /// <summary>What a retry does: the last page again, or the start-up when that never came as far as a page.</summary>
    protected virtual void _CheckInternetAndShowWebview()
    {
        if (secondScreenURL == "")
            _StartUp();
        else if (_RequireInternet())
            _LoadWebview(secondScreenURL);
    }

    /// <summary>False, with the error showing, when the device is offline.</summary>
    protected bool _RequireInternet()
    {
        if (!IsOffline)
            return true;

        EngineLog.Error(NoInternetLine);
        _ShowConnectionError();
        return false;
    }

    protected void _CheckProtocolVersion(string platform, int expected, string errorPrefix, Action onPassed)
    {
        var address = WebGameAddress.OfProtocolCheck(_secondScreenURL, App.Settings.ReleaseAccessKey);
        _LogStep($"_getProtocolVersion URL is {WebGameAddress.ForLog(address)}");
        var request = HttpRequest.Get(address) with { Headers = [new("x-platform", platform)], Timeout = s_protocolTimeout };
        App.Platform.Http.Send(request, response =>
        {
            if (response.IsSuccess)
            {
                _OnProtocolVersion(response.Text, expected, onPassed);
                return;
            }

            _LogStep(errorPrefix + WebGameAddress.ForLog(response.Error?.Message ?? $"HTTP {response.Status}"));
            _TabletView.Active = false;
            _ShowConnectionError();
        });
    }

    protected void _ShowWebGame()
    {
        if (IsOffline)
        {
            _LogStep(NoInternetLine, isError: true);
            _ShowConnectionError();
            return;
        }

        _LogStep("SecondScreen: internet connection OK");
        _errorPopup.Active = false;
        var language = LocalizationManager.Instance.ComputeLanguageCode();
        var address = WebGameAddress.OfPage(_secondScreenURL, language, DeviceTerms, App.Settings);
        Log($"Final URL to connect {WebGameAddress.ForLog(address)}");
        _LoadWebview(address);
    }

    protected override void OnQuit() => _dataManagerInstance.OnAppQuit();

    private static void _LogToEngine(string text, bool isError)
    {
        if (isError)
            EngineLog.Error(text);
        else
            EngineLog.Info(text);
    }

    private void _OnProtocolVersion(string answer, int expected, Action onPassed)
    {
        var version = int.TryParse(answer, CultureInfo.InvariantCulture, out var number) ? number : 0;
        _LogStep($"Protocol version {version}");
        isAppUptodate = version == expected;
        if (isAppUptodate)
        {
            onPassed();
            return;
        }

        _LogStep("Newer version available");
        _TabletView.Active = false;
        _ShowError(Icons.Refresh, TextId.NewVersionAvailable, TextId.UpdateNow);
    }

    private void _ShowConnectionError() => _ShowError(Icons.Offline, TextId.UnableToConnect, TextId.TryAgain);

    private void _OnRetry()
    {
        _TabletView.Active = _errorPopup.Active = false;
        if (!isAppUptodate)
        {
            EngineLog.Info("Redirect to App Store to update the App");
            App.Platform.Links.Open(App.Settings.StoreAddress);
            return;
        }

        EngineLog.Info("SecondScreen: Retry");
        _loadingText.Active = true;
        After(RetryDelay, _CheckInternetAndShowWebview);
    }
}
