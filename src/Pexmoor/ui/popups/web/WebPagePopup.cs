using System.Collections.Specialized;

namespace Pexmoor;

/// <summary>A popup around one web view, which lives from the show to the hide and starts anew when the app resumes.</summary>
public abstract class WebPagePopup(ControllerViewID id) : ControllerView(id, ViewType.Popup)
{
    /// <summary>The address to open; set before the view is shown.</summary>
    public string _urlLink = "";

    /// <summary>The layout's frame for the page.</summary>
    protected Node _webViewObjectParent = null!;

    /// <summary>The web view while the popup is usable; none once closing has begun.</summary>
    protected WebView? _webView;

    /// <summary>The first page is showing, so Back closes the popup.</summary>
    protected bool _atRoot = true;

    private WebView? _tempWebviewObject;
    private Action? _onCustomClose;
    private bool _wasOnTop;

    protected static bool IsOffline =>
        ConnectionManager.GetInternetConnectionType() == ConnectionManager.InternetCnnectionType.NotConnected;

    protected bool IsUsable => _webView is not null && !IsHidding;

    protected bool IsOnTop =>
        UI.CurrentController == this || (UI.CurrentPage == ControllerViewID.LoadingView && UI.GetPopupJustBehind(this) == this);

    protected override ViewTransition Transition => ViewTransition.Rise;

    public void SetupUrl(string url) => _urlLink = url;

    /// <summary>Only keeps the action; the deep link shows the view itself.</summary>
    public override void ShowFromDeeplink(NameValueCollection? tabToOpen, Action? onUnDisplayViews) =>
        _onCustomClose = onUnDisplayViews;

    /// <summary>Subscribes to the notices of a new web view, before it loads.</summary>
    protected abstract void _ListenTo(WebView page);

    protected abstract void _CloseWebViewPopup();

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        PlaySound(SoundIDEnum.SwishSmall);
        _OpenLink();
        ChromecastLauncher.GetInstance()?.hideChromecastButton();
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        PlaySound(SoundIDEnum.SwishSmall);
        var onClose = _onCustomClose;
        _onCustomClose = null;
        onClose?.Invoke();

        _tempWebviewObject?.Destroy();
        _tempWebviewObject = _webView = null;
        if (UI.GetController(ControllerViewID.JoinRoomPopupView) is { IsShowed: true })
            ChromecastLauncher.GetInstance()?.showChromecastButton();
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

        Log.Info($"{Name}: keycode comming from webview {Key.Escape} frame {Clock.Frame}");
        if (!_atRoot)
            return;

        Log.Info($"{Name}: closed");
        _CloseWebViewPopup();
    }

    protected override void OnPause(bool paused)
    {
        // Once closing has begun there is no page left to hide or rebuild.
        if (!IsUsable)
            return;

        if (paused)
        {
            _tempWebviewObject?.Hide();
        }
        else if (IsOffline)
        {
            _tempWebviewObject?.Show();
            _CloseWebViewPopup();
        }
        else
        {
            _tempWebviewObject?.Show(_ReopenLink);
        }
    }

    protected virtual void _ReopenLink()
    {
        if (IsUsable)
            _OpenLink();
    }

    private void _OpenLink()
    {
        _tempWebviewObject?.Destroy();
        _atRoot = true;
        _webViewObjectParent.Add(_tempWebviewObject = _webView = App.Platform.Web.CreateView());
        _ListenTo(_webView);
        _webView.Load(_urlLink);

        UI.View<LoadingView>().SetUp(TextId.Loading);
        UI.ShowView(ControllerViewID.LoadingView);
        Log.Info($"{Name}: url {WebAddress.ForLog(_urlLink)}");
    }
}
