/*
 * Runs the hosting side of a room, on a computer or a tablet, against a local server and a web
 * page that is really loaded. A journey builds a world with Host, launches it, and then looks from
 * both ends: at the server's requests and rooms, and at the page through Evaluate. The stage and
 * the page keep different time, so anything the page must do first is awaited with Notices or
 * InRealTime. Singletons such as PCScreen.Instance are called directly where no key or button
 * leads to the behaviour under test.
 */
using System.Runtime.CompilerServices;
using Pexmoor.Device;
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

public sealed class HostJourneys : IDisposable
{
    private const string LogFile = "GameDatas/Log.txt";
    private const string ProtocolCheck = "screen/protocolVersion";

    /// <summary>
    /// The test framework creates a new instance of the class for each test, so a site belongs to a
    /// single journey and goes away with it in Dispose.
    /// </summary>
    private readonly TestSite _site = new();

    public void Dispose() => _site.Dispose();

    [Fact]
    public async Task A_pc_hosts_a_room_passes_keys_on_and_remembers_that_somebody_joined()
    {
        // The access key is set here so that two later checks can follow it: it has to arrive in
        // the page's address and must not turn up in the log.
        var world = Host(DeviceKind.Chromebook).WithApp(app => app.Settings.ReleaseAccessKey = "482QT");
        await using var host = await Phone.LaunchAsync(world);
        host.Stage.SavePicture("host-starting");
        Assert.Equal("pcapp", host.Asked(ProtocolCheck).Headers["x-platform"]);
        Notices(host, "Open Pexmoor on your phone and join this room.");
        Assert.EndsWith($"access_key=482QT&lang=en&isChromebook&id={host.Device.DeviceUniqueIdentifier}", Page(host).Url);

        // The page echoes the number it was given, so a notice such as keyPressed(273) for Key.Up
        // proves the whole way from the stage to the page's script.
        foreach (var (key, code) in new[] { (Key.Enter, 13), (Key.Up, 273), (Key.Down, 274), (Key.PageUp, 280), (Key.PageDown, 281) })
        {
            host.Stage.Press(key);
            Notices(host, $"keyPressed({code})");
        }

        host.Server.Rooms.All.Single(room => room.Kind == RoomKind.Hosted).AddGuest("Ada");
        // The flag has to be set before the relaunch, because the second launch greets with
        // "Welcome back!" on the strength of the remembered join.
        InRealTime(host, () => DatasManager.Instance.secondScreenJson.isPlayerJoined);
        host.Relaunch();
        Notices(host, "Welcome back!");

        var log = host.App.ReadFile(LogFile);
        // Splitting at a separator gives one piece more than there are separators, so three pieces
        // mean two headers, one per launch, and a log that is appended to rather than replaced.
        Assert.Equal(3, log.Split("#################### Date: ").Length);
        Assert.Contains("\nSecondScreen enter pressed  0\n", log);
        Assert.DoesNotContain("482QT", log + string.Concat(host.App.Logged));

        host.Stage.Press(Key.Escape);
        host.Stage.Press(Key.Down);
        host.Stage.Press(Key.Enter);
        // The quit is decided in the page, which answers in real time, so the request is awaited
        // instead of asserted straight after the key.
        InRealTime(host, () => host.Stage.Stage.QuitRequested);
    }

    [Fact]
    public async Task A_tablet_hosts_a_room_and_tells_the_page_of_pause_back_and_tracking()
    {
        await using var host = await Phone.LaunchAsync(Host(DeviceKind.Tablet));
        Assert.Equal("android", host.Asked(ProtocolCheck).Headers["x-platform"]);
        Notices(host, "Open Pexmoor on your phone and join this room.");
        Assert.Contains(host.Server.Rooms.All, room => room.Kind == RoomKind.Hosted);

        host.Pause();
        // Evaluate hands back the script's result as text, hence the comparison with "true" and
        // not with a boolean.
        Assert.Equal("true", Evaluate(host, "paused"));
        host.Resume();
        Assert.Equal("false", Evaluate(host, "paused"));
        SecondScreen.Instance.RequestATTPermission();
        Notices(host, "attTracker(ATTrackingManagerAuthorizationStatusAuthorized)");
        host.Stage.Press(Key.Escape);
        Assert.Equal("false", Evaluate(host, "element('quit').hidden"));
        // The anchors cover the whole file and a dot does not match a line break, so the log must
        // consist of one header and one address line that ends at the language.
        Assert.Matches(@"^#+ Date: .* #+\nFinal URL to connect \S+&lang=en\n$", host.App.ReadFile(LogFile));
    }

    [Theory]
    [InlineData(DeviceKind.Pc)]
    [InlineData(DeviceKind.Tablet)]
    public async Task Retry_recovers_from_no_network_a_dead_server_a_silent_one_and_a_missing_page(DeviceKind kind)
    {
        var offline = Host(kind).WithApp(app => app.DeviceSettings.Reachability = Reachability.NotReachable);
        await using var host = await Phone.LaunchAsync(offline);
        host.Reads(TextId.UnableToConnect);
        host.Stage.SavePicture("host-error");

        (host.IsOnline, host.ServerIsDown) = (true, true);
        RetryFails(host);
        // The server has to be up again before the hooks below, or the retry would fail for the
        // old reason and the hooks would prove nothing.
        host.ServerIsDown = false;
        // The hook holds the request back without an answer, and leaving the using statement
        // removes it before the next kind of failure is tried.
        using (host.Server.Hooks.Add(new RequestHook(ProtocolCheck) { Hold = true }))
            RetryFails(host);
        using (host.Server.Hooks.Add(new RequestHook("screen") { Status = 404, Body = "Not here" }))
            RetryFails(host);

        var failed = Page(host);
        host.Tap("Retry");
        // The failed view must be gone before Notices runs, since Page accepts exactly one view
        // and the old one could otherwise be asked.
        host.Until(() => failed.IsDestroyed);
        Notices(host, "Open Pexmoor on your phone and join this room.");
        // Two pieces mean that the language occurs once in the address, so repeated retries have
        // not appended their parameters again and again.
        Assert.Equal(2, Page(host).Url.Split("&lang=").Length);

        // The page can answer before the next frame takes the loading panel away.
        host.Until(() => !host.Texts.Any());
        Assert.Empty(host.Device.Links.Opened);
    }

    /// <summary>
    /// One answer is a number other than the accepted one and the other is no number at all; both
    /// have to end at the store and not at the connection error.
    /// </summary>
    [Theory]
    [InlineData("114")]
    [InlineData("abc")]
    public async Task Another_protocol_version_leads_to_the_store(string answer)
    {
        var world = Host(DeviceKind.Pc).WithServer(server => server.Hooks.Add(new RequestHook(ProtocolCheck) { Body = answer }));
        await using var host = await Phone.LaunchAsync(world);
        host.Reads(TextId.NewVersionAvailable);
        host.Stage.SavePicture("host-outdated");
        host.Tap(TextId.UpdateNow);
        Assert.Equal([host.App.Settings.StoreAddress], host.Device.Links.Opened);
    }

    [Fact]
    public async Task A_load_without_an_answer_shows_the_error()
    {
        // With the protocol check bypassed, the error can come from the load alone; the empty list
        // of requests below confirms that the check was really skipped.
        var world = Host(DeviceKind.Pc).WithApp(app => (app.Settings.BypassProtocolCheck, app.DeviceSettings.Chromium) = (true, "/none"));
        await using var host = await Phone.LaunchAsync(world);
        host.Reads(TextId.UnableToConnect);
        Assert.Empty(host.Server.Traffic.RequestsFor(ProtocolCheck));
    }

    [Fact]
    public async Task Only_the_current_view_on_the_games_own_origin_is_listened_to()
    {
        await using var host = await Phone.LaunchAsync(Host(DeviceKind.Pc));
        Notices(host, "Open Pexmoor on your phone and join this room.");
        var (old, oldUrl) = (Page(host), Page(host).Url);
        _site.File("game/protocolVersion", [.. " 113 "u8], "text/plain");
        PCScreen.Instance.SetDebugURLAndLoadWebview(_site.Page("game/", "Debug") + "?minimalUI");
        // The address of the new view is awaited too, because the messages below use it as their
        // sender's origin.
        host.Until(() => old.IsDestroyed && Page(host).Url != "");

        // The three messages change one thing at a time: a replaced view with the right address,
        // the current view with the former address, and then both right. The last one quits within
        // the call itself, which shows that the earlier check for no quit did not come too soon.
        PCScreen.Instance.OnReceivedMessage(old, new WebViewMessage("QUITGAME", Page(host).Url));
        PCScreen.Instance.OnReceivedMessage(Page(host), new WebViewMessage("QUITGAME", oldUrl));
        Assert.False(host.Stage.Stage.QuitRequested);
        PCScreen.Instance.OnReceivedMessage(Page(host), new WebViewMessage("QUITGAME", Page(host).Url));
        Assert.True(host.Stage.Stage.QuitRequested);
    }

    [Fact]
    public async Task The_age_panel_starts_one_check_for_each_tap()
    {
        await using var host = await Phone.LaunchAsync(Host(DeviceKind.Tablet).WithApp(app => app.DeviceSettings.Chromium = "/none"));
        var allowed = new Promise();
        SecondScreen.Instance.ShowAgeRangeErrorPopup(allowed);
        host.Reads(TextId.AgeErrorTitle);
        // Both panels get the same promise, and the second is shown over the first without a tap
        // between them. A handler left from the first would make the single tap log its line
        // twice.
        SecondScreen.Instance.ShowAgeRangePopup(allowed, AgeRangeUserStatus.Unknown);
        host.Reads(TextId.AgeUnknownBody, "Play Store");
        host.Stage.SavePicture("host-age-range");

        host.Tap(TextId.GoNow);
        host.Wait(1);
        Assert.Equal(PromiseState.Resolved, allowed.State);
        Assert.Single(host.App.Logged, line => line.Contains("Age range is not enabled"));
    }

    /// <summary>
    /// The scene follows from the kind: a tablet starts in the Ipad scene, and other kinds, the
    /// Chromebook included, start in PC.
    /// </summary>
    private static World Host(DeviceKind kind) =>
        World.NewPlayer.WithApp(app => app.DeviceSettings.Kind = kind) with
        {
            Scene = kind == DeviceKind.Tablet ? SceneName.Ipad : SceneName.PC,
        };

    private static WebView Page(Phone host) => host.Stage.Root.FindAll<WebView>().Single();

    /// <summary>
    /// The error must vanish right after the tap; otherwise the wait below could be satisfied by
    /// the message of the attempt before.
    /// </summary>
    private static void RetryFails(Phone host)
    {
        host.Tap("Retry");
        Assert.DoesNotContain(host.Text(TextId.UnableToConnect), host.Texts);
        host.Reads(host.Text(TextId.UnableToConnect), seconds: 19);
    }

    private static string Evaluate(Phone host, string script)
    {
        ScriptResult? result = null;
        Page(host).EvaluateJavaScript(script, answer => result = answer);
        host.Until(() => result is not null);
        return result!.Data;
    }

    private static void Notices(Phone host, string text)
    {
        // Page throws while there is no view, so the first one is awaited before the page is asked
        // anything.
        host.Until(() => host.Stage.Root.Find<WebView>() is not null);
        InRealTime(host, () => Evaluate(host, "element('notice').textContent") == text, $"the page says \"{text}\"");
    }

    /// <summary>The page lives in real time, so every look at the condition waits for an answer of the page.</summary>
    private static void InRealTime(Phone host, Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        // A look is followed by a pause of 20 milliseconds, so a thousand of them give the page at
        // least 20 seconds of real time.
        const int MostLooks = 1000;
        for (var looks = 0; !condition(); looks++)
        {
            Assert.True(looks < MostLooks, $"It never came true that {what}.");
            // The promise is answered after its timer has run, so this line is the pause between
            // two looks, and it needs a live page.
            Evaluate(host, "new Promise(done => setTimeout(done, 20))");
        }
    }
}
