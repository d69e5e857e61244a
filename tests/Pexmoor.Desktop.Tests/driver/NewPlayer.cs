using System.Diagnostics;
using System.Text.Json;

namespace Pexmoor.Desktop.Tests;

/// <summary>
/// A new player with only a mouse at the real window, from the first start on. Points are in the units of the phone's
/// canvas; the views that the log names show how far the player got.
/// </summary>
public sealed class NewPlayer
{
    /// <summary>The one wide button at the foot of the lobby, and of a recap that offers no replay.</summary>
    private static readonly Vector2 s_continueAlone = new(540, 1915);

    private readonly VirtualDisplay _display;
    private readonly RunningProgram _program;
    private readonly WindowLayout _layout;

    public NewPlayer(VirtualDisplay display, RunningProgram program)
    {
        (_display, _program) = (display, program);
        _layout = WindowLayout.Of(program.WaitForWindow().Bounds.Size, Display.PortraitSize, withBigScreen: true);
    }

    /// <summary>The app's window that shows now: it may open another one on the way, under the same title.</summary>
    public DrivenWindow Window =>
        new(_display, _display.Xdotool("search", "--onlyvisible", "--name", $"^{DesktopApp.Title}$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]);

    /// <summary>Drags the age gate's knob, as a finger would, and goes on to the legal page that the age gets.</summary>
    public void PassAgeGate()
    {
        WaitForView("GDPRLaunchPopup");
        Pause();
        Window.Press(At(181, 1486));
        foreach (var x in new[] { 300, 450, 600, 680 })
        {
            Window.MoveTo(At(x, 1486));
            Thread.Sleep(40);
        }

        Window.Release();
        Tap(At(540, 1721), "MajorLegalEURegionPopup");
    }

    /// <summary>Accepts all on the legal page, which leads to the playlists.</summary>
    public void AcceptAll() => Tap(At(540, 1888), "PlaylistHomeScreenView");

    /// <summary>The same tap, without waiting for what follows.</summary>
    public void StartAcceptingAll() => Click(At(540, 1888));

    /// <summary>The tutorial points at its playlist; its first song leads to the pairing help, the room and the recap.</summary>
    public void DanceTheTutorialSong()
    {
        WaitForView("FTUEBackgroundView");
        Window.SavePicture("walk-home-tutorial");
        Tap(At(281, 1066), "PlaylistSongsScreenView");
        Tap(At(281, 728), "CoverExpandView");
        Tap(At(540, 1897), "FTUEGettingStartedView");
        Tap(At(540, 1743), "JoinRoomPopupView");
        Tap(At(200, 285), "PlatformToolTipsView");

        // Its pages turn under the same button, which closes the last.
        Tap(At(540, 2190), "hide view PlatformToolTipsView", repeat: true, patience: 2);
        JoinRoom();
        Dance(coach: At(290, 1156));
    }

    /// <summary>The first dance ends with the dancer card made the player's own, up to the tap that saves it.</summary>
    public void EditTheFirstCard()
    {
        AwaitTheRecapsButtons();
        Tap(At(s_continueAlone), "DancerCardPopup");
        Tap(At(540, 2190), "EditDancerCardPopupView");
        Click(At(540, 1513));
        Click(At(540, 1360));
        Click(At(540, 1031));
    }

    /// <summary>The tap that saves the card, without waiting for what follows.</summary>
    public void StartSavingTheCard() => Click(At(540, 2190));

    /// <summary>Saves the card and closes the word that it is saved.</summary>
    public void KeepTheCard()
    {
        Tap(At(540, 2190), "MetaPopup");
        Tap(At(540, 1610), "hide view MetaPopup");
    }

    /// <summary>
    /// Opens the first playlist open to all, where the running event may greet the player first and lead to its page.
    /// </summary>
    public void OpenThePlaylistOrTheEvent()
    {
        if (!OpenSongs(At(281, 1066), from: "PlaylistHomeScreenView"))
            return;

        // The event's intro leads, by its only button, to the player's faction, and from there to the event's page,
        // whose playlist holds the songs that count for it.
        Pause();
        Window.SavePicture("walk-event-intro");
        Tap(At(540, 1725), "hide view FactionLoadingPopup");
        Tap(At(540, 1798), "LiveEventScreenView");
        _ = OpenSongs(At(794, 1016), from: "LiveEventScreenView");
    }

    /// <summary>The next song goes by the card's Dance button straight to the room, which already has a coach picked.</summary>
    public void DanceTheNextSong()
    {
        Tap(At(281, 728), "CoverExpandView");
        Tap(At(540, 1898), "LobbyView");
        Dance(coach: null);
        AwaitTheRecapsButtons();
    }

    /// <summary>Waits until view <paramref name="name"/> has shown more often than <paramref name="times"/>.</summary>
    public void WaitForView(string name, int times = 0) => _program.WaitUntil(() => Count($"show view {name}") > times);

    public static void Pause(double seconds = 1) => Thread.Sleep(TimeSpan.FromSeconds(seconds));

    private void JoinRoom()
    {
        var state = Path.Join(_program.DataFolder, "LocalServer", "state.json");
        var room = 0;
        _program.WaitUntil(() => File.Exists(state) && (room = ReadRoom(state)) != 0);

        // The keypad's keys, by the digit they type.
        var keys = new Dictionary<char, Vector2> { ['0'] = new(540, 1825) };
        for (var digit = 1; digit <= 9; digit++)
            keys[(char)('0' + digit)] = new(new[] { 200, 540, 877 }[(digit - 1) % 3], new[] { 1111, 1346, 1586 }[(digit - 1) / 3]);

        foreach (var digit in room.ToString())
        {
            Window.Click(At(keys[digit]));
            Thread.Sleep(300);
        }

        Tap(At(877, 1825), "LobbyView");
    }

    /// <summary>
    /// Opens a playlist's songs and answers the popups that wait there: the reward of the dancer of the week is claimed.
    /// </summary>
    /// <returns>Whether the running event's intro came up as well.</returns>
    private bool OpenSongs(SKPoint tile, string from)
    {
        var (greetings, rewards, left) =
            (Count("show view EventTeaserPopup"), Count("show view SpecialRewardPopup"), Count($"hide view {from}"));
        Tap(tile, "PlaylistSongsScreenView");

        // The screen asks for its popups as it comes in, so they are known by the time the one before it has gone.
        _program.WaitUntil(() => Count($"hide view {from}") > left);
        if (Count("show view SpecialRewardPopup") > rewards)
            Tap(At(540, 1758), "hide view SpecialRewardPopup");
        return Count("show view EventTeaserPopup") > greetings;
    }

    /// <summary>The recap plays through to its buttons.</summary>
    private static void AwaitTheRecapsButtons() => Pause(3);

    /// <summary>Picks the coach, if one is given, starts the song and waits for the recap.</summary>
    private void Dance(SKPoint? coach)
    {
        // The lobby waits for the big screen under a popup; a coach is picked once it has gone.
        _program.WaitUntil(() => LastIndexOf("hide view LoadingView") > LastIndexOf("show view LobbyView"));
        Pause(3);
        if (coach is { } point)
            Tap(point, "response func COACHSELECTED");

        var (dances, recaps) = (Count("show view DanceView"), Count("show view RecapScoreView"));
        Tap(At(s_continueAlone), "show view SongLoadingView", repeat: true);
        WaitForView("DanceView", dances);
        // The view fades in over its first second; the picture is of the dance under way.
        Pause(2);
        Window.SavePicture("walk-dance");
        WaitForView("RecapScoreView", recaps);
    }

    /// <summary>Taps until the log shows what the tap leads to; a view still coming in may miss the first tap.</summary>
    /// <param name="leadsTo">A line of the log, or the name of a view that shows.</param>
    private void Tap(SKPoint point, string leadsTo, bool repeat = false, double patience = 8)
    {
        leadsTo = leadsTo.Contains(' ', StringComparison.Ordinal) ? leadsTo : $"show view {leadsTo}";
        var shown = Count(leadsTo);
        for (var tries = 0; ; tries++)
        {
            Click(point);
            var waited = Stopwatch.StartNew();
            Eventually.Holds(() => Count(leadsTo) > shown || waited.Elapsed > TimeSpan.FromSeconds(patience));
            if (Count(leadsTo) > shown)
                return;

            if (tries >= (repeat ? 8 : 3))
                Stuck($"A tap at {point} never led to {leadsTo}.");
        }
    }

    /// <summary>Fails with a picture of the window and the whole log beside it.</summary>
    private void Stuck(string why)
    {
        Window.SavePicture("walk-stuck");
        File.WriteAllLines(Path.Join(Repository.Screens, "walk-stuck.log"), _program.Errors);
        Assert.Fail($"{why} The log ends:\n{string.Join('\n', _program.Errors.TakeLast(60))}");
    }

    /// <summary>A tap that changes no view.</summary>
    private void Click(SKPoint point)
    {
        Pause();
        Window.Click(point);
    }

    private int Count(string text) => _program.Errors.Count(line => line.Contains(text, StringComparison.Ordinal));

    private int LastIndexOf(string text) => _program.Errors.ToList().FindLastIndex(line => line.Contains(text, StringComparison.Ordinal));

    private SKPoint At(float x, float y) => At(new Vector2(x, y));

    private SKPoint At(Vector2 unit)
    {
        var pixel = _layout.ToWindow(unit);
        return new SKPoint(pixel.X, pixel.Y);
    }

    private static int ReadRoom(string state)
    {
        try
        {
            using var record = JsonDocument.Parse(File.ReadAllText(state));
            return record.RootElement.TryGetProperty("HomeRoom", out var room) ? room.GetInt32() : 0;
        }
        catch (Exception failure) when (failure is IOException or JsonException)
        {
            return 0;
        }
    }
}
