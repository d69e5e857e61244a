namespace Pexmoor.Device;

/// <summary>The script that every page gets first. It reports what a page may not do by itself, in place of doing it.</summary>
internal static class PageBridge
{
    /// <summary>The function through which the script reports; it takes a kind, a blank and an address.</summary>
    public const string Binding = "__pexmoorBridge";

    public const string OtherScheme = "scheme";
    public const string Link = "link";
    public const string Close = "close";

    /// <summary>Completes once the page has had a frame in which to act on the input before it.</summary>
    public const string Settle = "new Promise(done => { requestAnimationFrame(() => setTimeout(done)); setTimeout(done, 200); })";

    public static string Script(bool reportEveryLink) => $$"""
        (() => {
          const report = window.{{Binding}};
          delete window.{{Binding}};
          const isWeb = address => /^https?:/.test(address);

          window.navigation?.addEventListener('navigate', event => {
            const address = event.destination.url;
            if (isWeb(address) || (window !== top && address.startsWith('about:'))) return;
            event.preventDefault();
            if (window === top) report('{{OtherScheme}} ' + address);
          });
          if (window !== top) return;

          const follow = address => report((isWeb(address) ? '{{Link}} ' : '{{OtherScheme}} ') + address);
          addEventListener('click', event => {
            const link = event.target.closest?.('a[href]');
            if (!link || event.defaultPrevented || link.protocol === 'javascript:') return;
            const leavesPage = link.href.split('#')[0] !== location.href.split('#')[0];
            if (link.target !== '_blank' && !({{(reportEveryLink ? "true" : "false")}} && leavesPage)) return;
            event.preventDefault();
            follow(link.href);
          });
          window.open = address => (address && follow(new URL(address, location).href), null);
          window.close = () => report('{{Close}} ');
        })();
        """;
}
