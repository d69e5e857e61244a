using System.Net;

namespace Pexmoor;

/// <summary>Shows the account's login page, and hands a finished login to <see cref="WebAuthManager"/>.</summary>
public sealed class ZuvConnectWebviewPopup() : WebPagePopup(ControllerViewID.ZuvConnectWebView)
{
    private const string LoginObject = "window.vorkastConnectLoginDataForUnity";
    private const string ExitAddressMark = "mobile-close-pag";
    private const string LogPrefix = "[-----ZUVCONNECT------] ";

    private bool _pageLoaded;
    private bool _loginSuccess;

    // The page has its own Cancel, so the popup has no button.
    protected override Node BuildLayout() => Kit.Page(
        Kit.Header(null, Kit.Title(TextId.AccountLoginTitle)),
        _webViewObjectParent = Kit.Stack()
            .Filled(Theme.Surface, Theme.CardRadius).Outlined(Theme.Raised, 3).Growing().With(static frame => frame.Clip = true));

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        // A change of screen hides the popup without closing it.
        if (_webView is not null)
            WebAuthManager.Instance.ResolveDefered();
        base._OnPreHide(contrViewToShow);
    }

    protected override void _ListenTo(WebView page)
    {
        _pageLoaded = _loginSuccess = false;
        page.PageStarted += _OnPageStarted;
        page.PageFinished += _OnPageFinished;
        page.PageErrorReceived += OnPageErrorReceived;
        page.ShouldClose += OnShouldClose;
        page.MessageReceived += OnReceivedMessage;
    }

    protected override void _ReopenLink()
    {
        if (!_loginSuccess)
            base._ReopenLink();
    }

    protected override void _CloseWebViewPopup()
    {
        if (!IsUsable)
            return;

        _webView = null;
        WebAuthManager.Instance.ResolveDefered();
        PlaySound(SoundIDEnum.SnapBack);

        // Only the popup on top can hide: the loading popup goes first, and any other is waited for.
        UI.HideView(ControllerViewID.LoadingView);
        if (CanBeHidden)
            Run(_HideOnceOnTop());
    }

    protected override void OnFrame()
    {
        if (IsOffline)
            _CloseWebViewPopup();
        base.OnFrame();

        if (_webView is { } page && _AwaitsLoginFrom(page))
            page.EvaluateJavaScript(LoginObject, result => _OnEvaluated(page, result.Data));
    }

    private static bool _PayloadDataReceived(string payload) => payload.LastIndexOf('}') > 0;

    private static void OnReceivedMessage(WebViewMessage message) =>
        Log.Info($"{LogPrefix}PAGE message {WebAddress.ForLog(message.Path)}");

    private IEnumerable<Wait> _HideOnceOnTop()
    {
        while (UI.CurrentController != this)
            yield return Wait.Frame;
        UI.HideView(this);
    }

    // Any other site that the page leads to could define the object, and so log the player in to a stranger's account.
    private bool _AwaitsLoginFrom(WebView page) =>
        page == _webView && _pageLoaded && !_loginSuccess && UI.CurrentController == this
        && WebAddress.TryParse(page.Url, out var current) && WebAddress.TryParse(_urlLink, out var landing)
        && (current.Scheme, current.Host, current.Port) == (landing.Scheme, landing.Host, landing.Port);

    private void _OnEvaluated(WebView page, string data)
    {
        if (_AwaitsLoginFrom(page) && _PayloadDataReceived(data))
            OnConnectionParamsReceived(data);
    }

    private void OnConnectionParamsReceived(string json)
    {
        if (Json.ReadStrict<SessionInformation>(json) is not { ticket: not "", userId: not "" } login)
            return;

        _loginSuccess = true;
        KvornManager.Instance.SendWebauthLogin(true, login.userId);
        var page = _webView;
        var details = new WebAuthManager.LoginDetails(login.userId, login.glenmireUsername, login.rmTicket != "");
        WebAuthManager.Instance.ZuvservicesLogin(login.ticket, _CloseWebViewPopup, false, details).Fail(() =>
        {
            // The player may have left a slow login behind and be typing into a new page.
            if (page == _webView)
                _CloseWebViewPopup();
        });
    }

    private void _OnPageStarted(string url)
    {
        Log.Info($"{LogPrefix}PAGE started {WebAddress.ForLog(url)}");
        if (url.Contains(ExitAddressMark))
            _CloseWebViewPopup();
    }

    private void _OnPageFinished(int statusCode, string url)
    {
        Log.Info($"{LogPrefix}PAGE finished {statusCode} {WebAddress.ForLog(url)}");
        if (statusCode != (int)HttpStatusCode.OK)
            _CloseWebViewPopup();
        if (!IsUsable || _webView is not { } page)
            return;

        UI.HideView(ControllerViewID.LoadingView);
        (_atRoot, _pageLoaded) = (page.Url == _urlLink, true);
        page.Show();
    }

    private void OnPageErrorReceived(string reason)
    {
        Log.Info($"{LogPrefix}PAGE error {WebAddress.ForLog(reason)}");
        _CloseWebViewPopup();
    }

    private void OnShouldClose()
    {
        Log.Info($"{LogPrefix}PAGE should close  ! ");
        _CloseWebViewPopup();
    }
}
