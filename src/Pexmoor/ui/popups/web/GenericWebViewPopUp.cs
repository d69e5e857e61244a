using System.Collections.Specialized;
using System.Net;

namespace Pexmoor;

/// <summary>Shows one web page inside the app: legal pages, help, and the links of news and messages.</summary>
public sealed partial class GenericWebViewPopUp() : ControllerView(ControllerViewID.GenericWebView, ViewType.Popup)
{
    private const string SupportMessage = "QVRTLINK";

    /// <summary>The address to open; set before the view is shown.</summary>
    public string _urlLink = "";

    private WebView? _tempWebviewObject;

    /// <summary>The same view while the popup is usable; none once closing has begun.</summary>
    private WebView? _webView;
    private Action? _onCustomClose;
    private bool _atRoot = true;

    /// <summary>Where the link led, which is another address after a redirect.</summary>
    private string? _rootUrl;
    private bool _wasOnTop;

    private bool IsUsable => _webView is not null && !IsHidding;

    private bool IsOnTop =>
        UI.CurrentController == this || (UI.CurrentPage == ControllerViewID.LoadingView && UI.GetPopupJustBehind(this) == this);

    public void SetupUrl(string url) => _urlLink = url;

    /// <summary>Only keeps the action; the deep link shows the view itself.</summary>
    public override void ShowFromDeeplink(NameValueCollection? tabToOpen, Action? onUnDisplayViews) =>
        _onCustomClose = onUnDisplayViews;

    protected override void _OnInitialize()
    {
        _closeViewbutton.Clicked += _CloseWebViewPopup;
        _closeViewbutton.Active = false;
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        PlaySound(SoundIDEnum.SwishSmall);
        _OpenLink();
        // WIRE: Instances.Find<ChromecastLauncher>()?.hideChromecastButton();
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        PlaySound(SoundIDEnum.SwishSmall);
        var onClose = _onCustomClose;
        _onCustomClose = null;
        onClose?.Invoke();

        _tempWebviewObject?.Destroy();
        _tempWebviewObject = _webView = null;
        _closeViewbutton.Active = false;
        // WIRE: if (UI.GetController(ControllerViewID.JoinRoomPopupView) is { IsShowed: true }) Instances.Find<ChromecastLauncher>()?.showChromecastButton();
    }

    protected override bool _OnMasterChanged(ControllerChange info)
    {
        if (!IsOnTop)
            return true;

        if (AppCoreDatas.Instance.IsDeviceAsController)
        {
            UI.HideView(ControllerViewID.LoadingView);
            UI.ShowView(ControllerViewID.AppleTVControllerView);
        }
        else if (!AppCoreDatas.Instance.PlayerIsMaster)
        {
            _CloseWebViewPopup();
            UI.ShowView(ControllerViewID.SlaveView);
        }
        return true;
    }

    protected override void OnFrame()
    {
        // A key that closes a popup above this one is not meant for this one too.
        var hasKey = _wasOnTop;
        _wasOnTop = IsOnTop;
        _webView?.HandlesBackKey = _wasOnTop;
        if (!IsUsable || !hasKey || !Input.WentUp(Key.Escape))
            return;

        Log.Info($"GenericWebViewPopUp: keycode comming from webview {Key.Escape} frame {Clock.Frame}");
        if (!_atRoot)
            return;

        Log.Info("GenericWebViewPopUp: closed");
        _CloseWebViewPopup();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            _tempWebviewObject?.Hide();
        }
        else if (ConnectionManager.GetInternetConnectionType() == ConnectionManager.InternetCnnectionType.NotConnected)
        {
            _tempWebviewObject?.Show();
            _CloseWebViewPopup();
        }
        else
        {
            _tempWebviewObject?.Show(_ReopenLink);
        }
    }

    private void _OpenLink()
    {
        _tempWebviewObject?.Destroy();
        (_atRoot, _rootUrl) = (true, null);
        _failure.Hide();

        _webViewObjectParent.Add(_tempWebviewObject = _webView = App.Platform.Web.CreateView());
        _webView.MessageReceived += _OnMessageReceived;
        _webView.PageFinished += _OnPageFinished;
        _webView.PageErrorReceived += _ => _OnPageFailed();
        _webView.Load(_urlLink);

        UI.View<LoadingView>().SetUp(TextId.Loading);
        UI.ShowView(ControllerViewID.LoadingView);
        Log.Info($"GenericWebViewPopUp: url {WebAddress.ForLog(_urlLink)}");
    }

    private void _ReopenLink()
    {
        if (IsUsable)
            _OpenLink();
    }

    private void _OnPageFinished(int statusCode, string url)
    {
        Log.Info($"GenericWebViewPopUp: _OnPageFinished status code {statusCode}");
        if (statusCode != (int)HttpStatusCode.OK)
        {
            _OnPageFailed();
            return;
        }

        if (!IsUsable || _webView is not { } page)
            return;

        _EndWait();
        _rootUrl ??= page.Url;
        _atRoot = page.Url == _urlLink || page.Url == _rootUrl;
        _failure.Hide();
        page.Show();
        Log.Info($"GenericWebViewPopUp: _OnPageFinished {WebAddress.ForLog(url)}");
    }

    private void _OnPageFailed()
    {
        if (!IsUsable)
            return;

        _EndWait();
        _atRoot = true;
        _webView?.Hide();
        _failure.ShowFailed(TextId.PageNotLoaded);
    }

    private void _EndWait()
    {
        UI.HideView(ControllerViewID.LoadingView);
        _closeViewbutton.Active = true;
    }

    private void _OnMessageReceived(WebViewMessage message)
    {
        Log.Info($"GenericWebViewPopUp: message> {message.Path}");
        if (!IsUsable || !IsOnTop)
            return;

        if (message.Path == SupportMessage)
        {
            _HideThen(_InstantiateQVRTWebView);
        }
        else if ($"https://{message.Path}" is var address && WebAddress.IsValid(address))
        {
            _urlLink = address;
            Log.Info($"GenericWebViewPopUp: open this url {WebAddress.ForLog(address)} in external browser");
            _HideThen(() => App.Platform.Links.Open(address));
        }
    }

    private void _InstantiateQVRTWebView()
    {
        // WIRE: create a QVRTManager on a node under Parent (this popup is inactive by now), with country = AppCoreDatas.Instance.GeoCountryCode, language = LocalizationManager.Instance.ComputeLanguageCode(), inGamePlayerID = AppCoreDatas.Instance.PlayerID, qvrtUID = the support user id setting (QVRT_ID), kvornID = KvornManager.Instance.AppId, misc = ""; then showQvrt()
        KvornManager.Instance.SendSettingButtonLink("", reportproblemClicked: true);
    }

    private void _CloseWebViewPopup()
    {
        PlaySound(SoundIDEnum.SnapBack);
        _HideThen(null);
    }

    // Only the popup on top can hide, so the loading popup goes first.
    private void _HideThen(Action? onHidden)
    {
        // Should another popup keep this one from hiding, the button is the way out.
        (_webView, _closeViewbutton.Active) = (null, true);
        UI.HideView(ControllerViewID.LoadingView, null, () => UI.HideView(this, null, onHidden));
    }
}
