/*
 * Turns a link's text into one of three actions, chosen by the kind StringProcessor finds: the
 * browser, a view of the app, or the web popup. HandleDeepLink parses and rewrites the link at
 * once, but opens nothing until the caller's condition holds. The opener then returns the view to
 * report to the caller. Log lines go through _Log, which hides the player's id.
 */
using System.Collections.Specialized;
using System.Web;

namespace Pexmoor;

/// <summary>Follows the links of notifications, news and server messages: to a view, the web page popup or the browser.</summary>
public sealed class DeepLinkManager : Manager
{
    /// <summary>
    /// The query parameter that names the scheme for a browser link.
    /// </summary>
    private const string SchemeKey = "secureConnection";

    /// <summary>Views that block the app, or make no sense, unless the code that owns them has prepared them.</summary>
    private static readonly ControllerViewID[] s_closedToLinks =
    [
        ControllerViewID.PopUpsCommonView, ControllerViewID.BackgroundGenericView, ControllerViewID.FTUEBackgroundView,
        ControllerViewID.HeaderFooterTabView, ControllerViewID.LoadingView, ControllerViewID.DisconnectionLoadingPopup,
        ControllerViewID.HomeView, ControllerViewID.SongLoadingView, ControllerViewID.DanceView,
        ControllerViewID.RecapScoreView, ControllerViewID.MetaPopup, ControllerViewID.GDPRLaunchPopup,
        ControllerViewID.MinorLegalPopup, ControllerViewID.MajorLegalPopup, ControllerViewID.SettingsPrivacyPopup,
        ControllerViewID.DynamicPopup, ControllerViewID.ManagePrivacyPopup, ControllerViewID.MajorLegalEURegionPopup,
        ControllerViewID.SettingsPrivacyEUPopup,
    ];

    public static DeepLinkManager Instance => Instances.Of<DeepLinkManager>();

    private static UIManager Ui => UIManager.Instance;

    public override void Init() => Instances.Claim(this);

    /// <summary>
    /// Follows the link once the condition holds, and tells which view it opened. A link that cannot be followed is dropped
    /// without a call.
    /// </summary>
    public void HandleDeepLink(string urltoParse, Func<bool>? conditionToIdle, Action<ControllerViewID>? onComplete)
    {
        _Log($"Handle deeplink URL {urltoParse}");
        // Unescaped before it is classified, so a link that arrives percent-encoded as a whole is
        // still recognised.
        var text = Uri.UnescapeDataString(urltoParse);
        _Log($"Unescaped URL {text}");
        var kind = StringProcessor.URIType(text, out var uri);
        if (kind == StringProcessor.URLType.NotValid || uri is null)
        {
            _Log("no valide url");
            return;
        }

        var query = HttpUtility.ParseQueryString(uri.Query);
        // Must come before the link is rebuilt, so that the opened address carries the replaced
        // values.
        _Rewrite(query);
        var link = new UriBuilder(uri) { Query = query.ToString() }.Uri;
        _Log($"uri {link.AbsoluteUri}");
        // Without a condition the link is dropped, not followed at once.
        if (conditionToIdle is null)
        {
            _Log("No valid idle condition");
            return;
        }

        Ui.WaitUntil(conditionToIdle, () =>
        {
            var opened = kind switch
            {
                StringProcessor.URLType.ClassicURL => _OpenBrowser(link, query[SchemeKey]),
                StringProcessor.URLType.Pexmoor => _OpenView(link.Host, query),
                _ => _OpenPage(link),
            };
            // Only a refused browser link gives null and so no call. An unknown or closed view
            // gives None, which is passed to onComplete.
            if (opened is { } view)
                onComplete?.Invoke(view);
        });
    }

    private static void _Rewrite(NameValueCollection query)
    {
        // Built on each call, so it uses the current PlayerID: "id=player" becomes "id=" and that
        // ID.
        Dictionary<string, FindAndReplaceDeepLink> rules = new() { ["id"] = new("player", AppCoreDatas.Instance.PlayerID) };
        foreach (var (key, rule) in rules)
        {
            // The whole value must match, including case; "id=player2" stays as it is.
            if (query[key] == rule.valueToFind)
                query[key] = $"{rule.valueToInput}";
        }
    }

    private static ControllerViewID? _OpenBrowser(Uri link, string? scheme)
    {
        _Log("External URL");
        // The link's own scheme is replaced by the one from the query. Port and fragment are left
        // out, since Host and PathAndQuery don't contain them.
        var address = $"{scheme}://{link.Host}{link.PathAndQuery}";
        // A missing parameter gives null, which fits neither scheme and is refused. Lower case
        // serves only this test; the address keeps the scheme as written.
        if (scheme?.ToLowerInvariant() is not ("http" or "https") || !WebAddress.IsValid(address))
        {
            _Log("No secure protocol passed in parameters");
            return null;
        }

        App.Platform.Links.Open(address);
        // Reports the web view's id although the page opens in the browser, so that the caller
        // still gets its call.
        return ControllerViewID.GenericWebView;
    }

    private static ControllerViewID _OpenView(string name, NameValueCollection query)
    {
        _Log("Pexmoor URL");
        // The link's host is the view's name. Case is ignored because hosts are case-insensitive,
        // while the ids are written in mixed case.
        var view = Ui.Views.FirstOrDefault(view => name.Equals($"{view.Id}", StringComparison.OrdinalIgnoreCase));
        if (view is null || s_closedToLinks.Contains(view.Id))
        {
            _Log("NO deep link VIEW");
            return ControllerViewID.None;
        }

        view.ShowFromDeeplink(query, null);
        AudioManagerScript.Instance.Play(SoundIDEnum.Snap, 1f);
        _Log($"deep link VIEW {view.Id}");
        return view.Id;
    }

    private static ControllerViewID _OpenPage(Uri link)
    {
        _Log("Weblink URL");
        var popup = Ui.View<GenericWebViewPopUp>();
        // The popup gets its address before it is shown.
        popup.SetupUrl(link.AbsoluteUri);
        popup.ShowFromDeeplink(null, null);
        Ui.ShowView(popup.Id);
        return popup.Id;
    }

    // A link may carry the player's private id, which alone obtains a user token.
    private static void _Log(string line)
    {
        // An empty id is skipped, because Replace throws on an empty search text. The encoded form
        // is hidden too, since a rebuilt query holds the id URL-encoded.
        if (AppCoreDatas.Instance.PlayerID is { Length: > 0 } id)
            line = line.Replace(id, WSManager.Hidden).Replace(HttpUtility.UrlEncode(id), WSManager.Hidden);
        Log.Info($"DeepLinkManager: {line}");
    }

    /// <summary>Replaces one value of a link's query.</summary>
    private sealed record FindAndReplaceDeepLink(string valueToFind, object valueToInput);
}
