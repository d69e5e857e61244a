/*
 * Checks the weekly and all-time leaderboards: their ranking, their link with the big screen, the
 * end of a league and the recovery from a failed request. The helpers read whichever list is
 * active and gather the label texts below a node, so the checks compare what is written rather
 * than the data behind it. Timing matters: downloads are awaited and recorded traffic is cleared
 * before a journey judges what was or was not sent.
 */
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

public sealed class LeaderboardJourneys
{
    [Fact]
    public async Task Both_tabs_rank_the_players_and_the_big_screen_follows_and_leads()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.Until(() => DownloadManager.Instance.IsIdle, seconds: 120);
        phone.Dance("Paper Comet", score: 9000);
        phone.Tap(TextId.RecapContinue);
        phone.Shows(ControllerViewID.PlaylistView);
        phone.Server.Traffic.Clear();

        phone.Push(FromBigScreen("leaderboardweekly"));
        var view = phone.Shows<LeaderBoardView>();
        phone.Reads(TextId.LeagueEndsIn);
        Assert.Contains("4", TextsOf(Shown(view).Find("Pinned")!));
        phone.Picture("weekly");
        phone.Push(FromBigScreen("leaderboardweekly"));
        // The same tab arrives twice from the big screen, and the phone must follow without
        // sending tabRest back. Only the player's own tap below may send it.
        Assert.Empty(phone.Server.Traffic.Received("tabRest"));

        phone.Tap(TextId.AllTime);
        Assert.Equal("leaderboardalltime", (string?)phone.Sent("tabRest")["tabName"]);
        Assert.DoesNotContain(phone.Text(TextId.LeagueEndsIn), phone.Texts);
        var grid = Shown(view).Find<VirtualGrid>()!;
        // The first cells run second, first, third, as on a podium, and then go on from fourth. A
        // cell's rank is taken as its first text that parses as a whole number.
        Assert.Equal(["2", "1", "3", "4"], grid.ShownCells.Take(4).Select(cell => TextsOf(cell).First(text => int.TryParse(text, out _))));
        phone.Wait(0.2);
        phone.Picture("all-time");

        // An index far past the end must land on the last rank, 200. One step of the stage lets
        // the grid lay out its cells before they are read.
        grid.JumpToIndex(int.MaxValue);
        phone.Stage.Step();
        Assert.Contains("200", TextsOf(grid.ShownCells[^1]));
    }

    [Fact]
    public async Task The_end_of_the_league_empties_the_weekly_list_until_it_is_fetched_again()
    {
        // Sets the league's end 60 seconds after the stage starts.
        await using var phone = await Phone.StartAsync(World.ReturningPlayer.WithServer(server =>
            server.Conditions.LeagueTurn = TestStage.StartTime.AddSeconds(60)));
        var view = Open(phone);
        phone.Tap(TextId.ThisWeek);
        // Less than a minute remains, so the first three two-character fields are all "00". A full
        // list is checked as well, or its emptying later would prove nothing.
        Assert.Equal(["00", "00", "00"], TextsOf(view.Find<LeaderBoardTimer>()!).Where(text => text.Length == 2).Take(3));
        Assert.NotEqual(0, Shown(view).CellCount);
        phone.Server.Traffic.Clear();

        phone.Reads(phone.Text(TextId.LeagueEmpty), seconds: 65);
        Assert.False(Shown(view).Find("Pinned")!.Active);
        phone.Picture("new-league");
        phone.Wait(4);
        // The turn of the league must not set off a request for league data at once; four seconds
        // are watched. The new list and timer are awaited only after that.
        Assert.Empty(phone.Server.Traffic.RequestsFor("getLeagueData"));

        phone.Asked("getLeaderBoardWeekList");
        phone.Until(() => TextsOf(view.Find<LeaderBoardTimer>()!).Contains("06"));
    }

    [Fact]
    public async Task A_list_that_failed_can_be_reloaded_and_marks_the_players_own_place()
    {
        // Fails one request only, so the tap on Reload gets a proper answer.
        await using var phone = await Phone.StartAsync(World.ReturningPlayer.WithServer(server =>
            server.Hooks.Add(new RequestHook("getLeaderBoard") { Status = 500, Times = 1 })));
        phone.Until(() => DownloadManager.Instance.IsIdle, seconds: 120);
        var view = Open(phone);
        phone.Reads(TextId.LeaderboardUnavailable);

        (phone.Player.Tally.Stars, phone.Player.Avatar) = (1_234_567, 99_999);
        phone.Tap("Reload");

        // 1,234,567 stars are shortened to 1.23M. Formatting the number here lets the decimal sign
        // follow the current culture.
        phone.Reads($"{1.23}M");
        var own = Assert.Single(view.FindAll<CurrentLeaderBoardPlayerCellView>());
        phone.Until(() => own.Find<Picture>()!.Image is not null, what: "the default avatar stands in");
        Assert.True(view.FindChildElement<Button>("Reload")!.Interactable);
        phone.Wait(0.5);
        phone.Picture("leading");
    }

    private static string FromBigScreen(string tab) => $$"""{"func":"tabRest","tabName":"{{tab}}","sender":"web"}""";

    /// <summary>
    /// Single also checks that exactly one list is active; none or two would throw.
    /// </summary>
    private static ScrollerLeaderBoardContainer Shown(LeaderBoardView view) =>
        view.FindAll<ScrollerLeaderBoardContainer>().Single(list => list.Active);

    private static IEnumerable<string> TextsOf(Node node) => node.FindAll<Label>().Select(label => label.Text);

    private static LeaderBoardView Open(Phone phone)
    {
        phone.UI.ShowView(ControllerViewID.LeaderBoardView);
        return phone.Shows<LeaderBoardView>();
    }
}
