using System.Diagnostics;
using System.Globalization;

namespace Pexmoor.Device;

/// <summary>A Chromium without a window and with a throw-away profile, which lives as long as its pipe is open.</summary>
internal sealed class ChromiumProcess
{
    // Chromium talks on descriptors 3 and 4, which only a shell can set up. A pipe, unlike a debugging port, is closed to
    // other users, and its end stops Chromium and removes the profile even when the app is killed.
    private const string Launcher = """
        trap : INT TERM HUP
        profile=$(mktemp -d "${TMPDIR:-/tmp}/pexmoor-web.XXXXXX") || exit 1
        "$@" --user-data-dir="$profile" 3<&0 4>&1 </dev/null >/dev/null 2>&1
        rm -rf "$profile" 2>/dev/null
        """;

    private static readonly TimeSpan s_exitPatience = TimeSpan.FromSeconds(3);

    private static readonly string[] s_switches =
    [
        "--headless", "--remote-debugging-pipe", "--no-first-run", "--no-default-browser-check", "--disable-gpu",
        "--disable-background-networking", "--disable-component-update", "--disable-sync", "--disable-extensions",
        "--disable-component-extensions-with-background-pages", "--disable-default-apps", "--disable-breakpad", "--no-pings",
        "--disable-dev-shm-usage", "--password-store=basic", "--use-mock-keychain", "--hide-scrollbars",
        "--no-startup-window", "--block-new-web-contents", "--autoplay-policy=no-user-gesture-required",
        "--disable-features=BackForwardCache,Translate,MediaRouter,OptimizationHints,AutofillServerCommunication," +
        "NetworkTimeServiceQuerying,HttpsUpgrades",
    ];

    private readonly Process _process;

    private ChromiumProcess(Process process)
    {
        _process = process;
        DevTools = new DevToolsPipe(process.StandardOutput.BaseStream, process.StandardInput.BaseStream);
    }

    public DevToolsPipe DevTools { get; }

    public static ChromiumProcess Start(string program, float pixelRatio)
    {
        var scale = string.Create(CultureInfo.InvariantCulture, $"--force-device-scale-factor={pixelRatio}");
        var start = new ProcessStartInfo("/bin/sh", ["-c", Launcher, "pexmoor-web", program, scale, .. s_switches])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };

        // Chromium refuses to run its sandbox as root.
        if (Environment.IsPrivilegedProcess)
            start.ArgumentList.Add("--no-sandbox");
        return new ChromiumProcess(Process.Start(start) ?? throw new IOException("Chromium did not start."));
    }

    /// <summary>Ends Chromium, by force if it does not go by itself.</summary>
    public async Task StopAsync()
    {
        DevTools.Close();
        try
        {
            await _process.WaitForExitAsync().WaitAsync(s_exitPatience).ConfigureAwait(false);
        }
        catch (TimeoutException)
        {
            _process.Kill(entireProcessTree: true);
        }

        _process.Dispose();
    }
}
