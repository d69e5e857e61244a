/*
 * Follows links from the hello answer and a few known pages until no new one turns up, so each
 * address found is opened once. A dead link makes GetStringAsync throw, which fails the test.
 */
using System.Text.RegularExpressions;

namespace Pexmoor.LocalServer.Tests;

public sealed class PageTests : ServerTest
{
    [Fact]
    public async Task No_link_of_hello_or_of_a_page_is_dead()
    {
        var player = await HelloAsync();
        // A route is a name, a colon and an address. Splitting into two parts at most keeps any
        // later colon within the address.
        var routes = player.Hello["routes"]!.AsArray().Select(route => route!.ToString().Split(':', 2)[1]);
        List<string> pages =
            [.. routes, "legal/en-GB", "legal/eula/fr-FR", "connect/login?appId=a", "pages/get", "screen/?minimalUI"];

        // The list grows while it is walked, which a foreach would not allow. Except drops links
        // already listed, so pages that link to each other do not keep the loop going.
        for (var next = 0; next < pages.Count; next++)
        {
            var links = Regex.Matches(await player.Http.GetStringAsync(pages[next]), "href=\"(/[^\"]*)\"");
            pages.AddRange([.. links.Select(link => link.Groups[1].Value).Except(pages)]);
        }
        Assert.Contains("/connect/mobile-close-page", pages);
        Assert.Equal(404, await player.StatusAsync("pages/nowhere"));
        Assert.Equal(404, await player.StatusAsync("legal/nowhere/en-GB"));
    }
}
