/*
 * Turns routes of the form "number:address" into the Store's list of web links.
 * _ComputeWebViewLinks checks and splits each route, and _PlaceRoute decides from the address
 * which slot it fills and what is appended to it. The Store's list is replaced only after the last
 * route is handled.
 */
using System.Globalization;

namespace Pexmoor;

public sealed partial class WSManager
{
    /// <summary>Where each kind of web link stands in the store's list; other links follow after them.</summary>
    public enum WebLinkSlot
    {
        /// <summary>
        /// The members' values serve as list indexes, so reordering them moves the links.
        /// </summary>
        HowToPlay,
        Faq,
        Survey,
        Credits,
        Legal,
        Licenses,
    }

    internal static void _ComputeWebViewLinks(string id, List<string>? routes)
    {
        if (routes is null)
            return;

        // One of the routes is the support entry, which has no page.
        var slots = Math.Max(routes.Count - 1, Enum.GetValues<WebLinkSlot>().Length);
        // Null marks a slot without a link. Three routes give max(2, 6) = 6 slots; nine give 8,
        // and links without a slot then start at index 8.
        List<WebViewType?> links = [.. Enumerable.Repeat<WebViewType?>(null, slots)];
        foreach (var route in routes)
        {
            // Only the first colon splits: "12:a:b" gives "12" and "a:b". A route that fails any
            // check is skipped and the rest still count.
            if (route.Split(':', 2) is not [var number, var address] || !WebAddress.IsValid(address)
                || !int.TryParse(number, CultureInfo.InvariantCulture, out var textId))
            {
                continue;
            }

            var (slot, url) = _PlaceRoute(address, Uri.EscapeDataString(id));
            // The url is built a second time with Hidden in place of the id, which keeps that id
            // out of the log.
            Log.Info($"WSManager: web link urls: {_PlaceRoute(address, Hidden).Url}");
            var name = LocalizationManager.Instance.GetLocalizedString(textId);
            var link = new WebViewType { urlLink = url, urlLocID = textId, urlName = name };
            // A later route for the same slot replaces the earlier one.
            if (slot is not null)
                links[(int)slot] = link;
            else if (!address.Contains("qvrt"))
                links.Add(link);
        }
        Store.webViewLinks = links;
    }

    private static (WebLinkSlot? Slot, string Url) _PlaceRoute(string address, string id)
    {
        var publicQuery = _Query(("lang", Language), ("dcid", Store.PublicID));
        // The id arrives already escaped, so it is appended by hand; _Query would escape it twice.
        var privateQuery = $"{_Query(("lang", Language))}&dcid={id}";
        // The first match wins: an address with both "legal" and "faq" goes to Legal. Matching is
        // case-sensitive.
        return address switch
        {
            _ when address.Contains("legal") =>
            (WebLinkSlot.Legal, address + LocalizationManager.Instance.ComputeCultureInfoLang()),
            _ when address.Contains("qualtrics") => (WebLinkSlot.Survey, address + id),
            _ when address.Contains("howToPlay") => (WebLinkSlot.HowToPlay, address + publicQuery),
            _ when address.Contains("faq") => (WebLinkSlot.Faq, address + publicQuery),
            _ when address.Contains("credits") => (WebLinkSlot.Credits, address + privateQuery),
            _ when address.Contains("licenses") => (WebLinkSlot.Licenses, address + privateQuery),
            _ => (null, address),
        };
    }
}
