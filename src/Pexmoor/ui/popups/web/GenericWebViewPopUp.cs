using System.Net;

namespace Pexmoor;

/// <summary>Shows one web page inside the app: legal pages, help, and the links of news and messages.</summary>
public sealed partial class GenericWebViewPopUp() : WebPagePopup(ControllerViewID.GenericWebView)
{
    private const string SupportMessage = "QVRTLINK";

    /// <summary>Where the link led, which is another address after a redirect.</summary>
    private string? _rootUrl;
    private QVRTManager? _support;

    protected override void _OnInitialize()
    {
        _closeViewbutton.Clicked += _CloseWebViewPopup;
        _closeViewbutton.Active = false;
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        base._OnPreHide(contrViewToShow);
        _closeViewbutton.Active = false;
    }

    protected override void _ListenTo(WebView page)
    {
        _rootUrl = null;
        _failure.Hide();
        page.MessageReceived += _OnMessageReceived;
        page.PageFinished += _OnPageFinished;
        page.PageErrorReceived += _ => _OnPageFailed();
    }

    protected override void _CloseWebViewPopup()
    {
        PlaySound(SoundIDEnum.SnapBack);
        _HideThen(null);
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
        // The support object lives beside this popup, which is inactive by now.
        _support?.Node.Destroy();
        Parent?.Add(Scene.NodeOf(_support = QVRTManager.ForCurrentPlayer()));
        _support?.showQvrt();
        KvornManager.Instance.SendSettingButtonLink("", reportproblemClicked: true);
    }

    // Only the popup on top can hide, so the loading popup goes first.
    private void _HideThen(Action? onHidden)
    {
        // Should another popup keep this one from hiding, the button is the way out.
        (_webView, _closeViewbutton.Active) = (null, true);
        UI.HideView(ControllerViewID.LoadingView, null, () => UI.HideView(this, null, onHidden));
    }
}
