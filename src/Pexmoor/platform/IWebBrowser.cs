namespace Pexmoor;

/// <summary>Makes embedded web views.</summary>
public interface IWebBrowser
{
    WebView CreateView();
}

/// <summary>What a page sent by navigating to the message scheme: the text after "://" and the address of the page.</summary>
public sealed record WebViewMessage(string Path, string PageUrl);

/// <summary>A script's outcome: code "0" with its value (a text as it is, none as empty, others as JSON), or "-1".</summary>
public sealed record ScriptResult(string ResultCode, string Data)
{
    public const string Success = "0";

    public static ScriptResult Failed { get; } = new("-1", "");
}

/// <summary>
/// A web page in a node that fills its parent. It works while it is live, shows from <see cref="Show"/> on, and ends with
/// <see cref="Node.Destroy"/>. Its notices come on the main thread, never inside a call and never after its end.
/// </summary>
public abstract class WebView : Node
{
    public const string MessageScheme = "pexmoorpage";

    /// <summary>An address began to load. Each redirect starts anew.</summary>
    public abstract event Action<string>? PageStarted;

    /// <summary>A load ended with this HTTP status, at this address.</summary>
    public abstract event Action<int, string>? PageFinished;

    /// <summary>A load ended without an answer, for this reason: not http(s), no server, a time-out, no browser.</summary>
    public abstract event Action<string>? PageErrorReceived;

    public abstract event Action<WebViewMessage>? MessageReceived;

    /// <summary>The page asked to close its window.</summary>
    public abstract event Action? ShouldClose;

    /// <summary>The address of the page it holds; empty before the first.</summary>
    public abstract string Url { get; }

    /// <summary>Whether the Back key goes back in its history. The app sees the key either way.</summary>
    public bool HandlesBackKey { get; set; } = true;

    /// <summary>Whether the page's http(s) links open in the system's browser. To be set before the first load.</summary>
    public bool OpensLinksExternally { get; set; }

    /// <summary>Loads an http or https address. A load always ends, as finished or as an error.</summary>
    public abstract void Load(string url);

    /// <summary>Shows the page and gives it pointer and keyboard; <paramref name="done"/> runs in the next frame.</summary>
    public abstract void Show(Action? done = null);

    public abstract void Hide();

    /// <summary>Runs the script in the page. The answer is a failure when the page was left in the meantime.</summary>
    public abstract void EvaluateJavaScript(string script, Action<ScriptResult>? done = null);
}
