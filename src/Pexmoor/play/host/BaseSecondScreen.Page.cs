/*
 * Runs the web game inside the host's screen. _LoadWebview replaces the view with a new one, wires
 * its events and loads the address; _OnFinished then shows either the page or the connection
 * error. Messages from the page arrive in OnReceivedMessage, which can quit the app or record that
 * a player has joined. In the other direction the host calls the page's script functions for back,
 * mute, the joined state and the tracking answer. These calls are skipped while there is no view.
 */
using System.Net;
using EngineLog = Pexmoor.Engine.Log;

namespace Pexmoor;

// The web game's page: loading it, its messages, and the calls into it.
public abstract partial class BaseSecondScreen
{
    /// <summary>
    /// Differs from the OK status, so a page error takes the failure path in _OnFinished.
    /// </summary>
    private const int NoStatus = 0;

    private readonly AppTrackingTransparency appTracking = new();
    private WebView? _webView;

    /// <summary>The address of the last load.</summary>
    public string secondScreenURL { get; private set; } = "";

    public void SetBaseSecondScreenUrl(string url) => secondScreenURL = url;

    /// <summary>A page can close the app, so only the game's own page is listened to.</summary>
    public void OnReceivedMessage(WebView webView, WebViewMessage message)
    {
        // Drops messages from a view that has since been replaced, and from a page whose origin
        // differs from that of the address last loaded.
        if (webView != _webView || !WebGameAddress.HaveSameOrigin(message.PageUrl, secondScreenURL))
            return;

        EngineLog.Info($"SecondScreen: message {WebGameAddress.ForLog(message.Path)}");
        var saved = _dataManagerInstance.secondScreenJson;
        switch (message.Path)
        {
            case "QUITGAME":
                EngineLog.Info("SecondScreen: Quit the app");
                Stage.Current.RequestQuit();
                break;
            case "webViewLoaded":
                EngineLog.Info("SecondScreen: Web View Loaded");
                // Hands the saved state back to a freshly loaded page; a bool is written here as
                // 'True' or 'False', with a capital.
                webView.EvaluateJavaScript($"updatePlayerJoin('{saved.isPlayerJoined}')");
                break;
            case "playerJoined":
                saved.isPlayerJoined = true;
                EngineLog.Info("SecondScreen SET isPlayerJoined true ");
                _dataManagerInstance.SaveSecondScreenInfo();
                break;
        }
    }

    public void RequestATTPermission()
    {
        // Subscribes before asking, so that an answer which comes at once is not missed.
        AppTrackingTransparency.RequestFinished += _OnTrackingAnswered;
        appTracking.RequestAuthorization();
    }

    protected void _PressBack() => _CallPage("isBackPressed(true)", "SecondScreen isBackPressed  ");

    /// <summary>Runs the script, if there is a page, and logs its result code after the prefix.</summary>
    protected void _CallPage(string script, string logPrefix) =>
        _webView?.EvaluateJavaScript(script, result => _LogStep(logPrefix + result.ResultCode));

    protected override void OnPause(bool paused)
    {
        EngineLog.Info($"SecondScreen: isGamePausedForTablet :{paused}");
        _webView?.EvaluateJavaScript(paused ? "isGameMuted(true)" : "isGameMuted(false)");
    }

    private void _LoadWebview(string address)
    {
        // Set before the load starts, because OnReceivedMessage compares the origin of each
        // message with it.
        secondScreenURL = address;
        _loadingText.Active = true;
        _webView?.Destroy();

        // The handlers below capture this local and not the field, so each event names the view
        // that raised it even after the field has moved on.
        var view = _webView = App.Platform.Web.CreateView();
        (view.OpensLinksExternally, view.HandlesBackKey) = (true, false);
        view.MessageReceived += message => OnReceivedMessage(view, message);
        view.PageFinished += (status, url) => _OnFinished(view, status, url);
        view.PageErrorReceived += _ => _OnFinished(view, NoStatus, address);
        _pageFrame.Add(view);
        view.Load(address);
    }

    private void _OnFinished(WebView view, int status, string url)
    {
        _TabletView.Active = _loadingText.Active = false;
        EngineLog.Info($"SecondScreen _OnFinished {WebGameAddress.ForLog(view.Url)}-{status}-{WebGameAddress.ForLog(url)}");
        // Only 200 counts as loaded; a 404, or the 0 of a page error, hides the view and shows the
        // error.
        if (status == (int)HttpStatusCode.OK)
        {
            _pageFrame.Background = SKColors.Black;
            view.Show();
            return;
        }

        _pageFrame.Background = default;
        view.Hide();
        _ShowConnectionError();
        EngineLog.Error("SecondScreen: Can't load second screen on the web view");
    }

    private void _OnTrackingAnswered(AppTrackingTransparencyStatus answer)
    {
        // The event is static and would keep this screen subscribed, so the handler removes
        // itself; each request adds it again.
        AppTrackingTransparency.RequestFinished -= _OnTrackingAnswered;
        // The status sent to the page is read afresh here and not taken from the answer.
        var status = appTracking.GetStatus();
        EngineLog.Info($"AppTrackingTransparency : [ATT] User responded ATT request! Status = {status}"
            + $", PermissionNeverRequested = {appTracking.PermissionNeverRequested}");
        _webView?.EvaluateJavaScript($"attTracker('{status}')");
    }
}
