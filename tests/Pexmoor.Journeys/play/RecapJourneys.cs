/*
 * Plays songs to their end on a simulated phone and follows the recap through score, stars, level
 * bar and buttons to the next page. The local server's room supplies the result, or a test pushes
 * a raw songEnd message when it needs numbers a room would not give. Expected values come from the
 * store and the player on the server, so both sides are compared. Several checks depend on
 * catching the recap midway, which is why waits on a star count or an opacity come before the
 * asserts.
 */
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

/// <summary>The recap's sequence, and the ways on from it.</summary>
public sealed class RecapJourneys
{
    private const string Song = "Paper Comet";

    [Fact]
    public async Task The_recap_plays_its_steps_in_order_and_fills_the_bar_from_where_it_stood()
    {
        // The starting Xp is fixed at 2060 so that the gain printed on the recap can be worked out
        // later as the player's Xp minus 2060.
        await using var phone = await Phone.StartAsync(World.ReturningPlayer.WithServer(server =>
            server.Conditions.NewPlayers = PlayerPresets.Returning + ((player, _, _) => player.Xp = 2060)));
        phone.EnterRoom();
        phone.Server.Room.AddGuest("Pixel");
        phone.Server.Room.AddGuest("Juniper");
        // Read before the song starts, because the result replaces the value in the store and the
        // bar must begin from the old one.
        var before = phone.Store.XPInfoValue.completed;
        phone.StartSong(Song);
        phone.Server.Room.EndSong(9860);
        phone.Shows(ControllerViewID.RecapScoreView);
        var level = phone.Recap.Find<LevelStep>()!;

        // Two stars means the count is still running towards four. Back is pressed at that moment,
        // and the later steps must still show.
        phone.Until(() => phone.Recap.Stars == 2);
        phone.Back();
        phone.Picture("counting");
        phone.Reads(phone.Text(TextId.NewHighScore).ToUpperInvariant());
        phone.Wait(0.4);
        phone.Picture("high-score");
        phone.Until(() => level.Opacity > 0);
        // Checked as soon as the step becomes visible. Later the bar would have moved on from its
        // old share.
        Assert.Equal(before, level.Filled);
        phone.Reads(TextId.LevelUp);
        phone.Wait(0.25);
        phone.Picture("level-up");
        phone.FinishSong();
        phone.Wait(1);
        phone.Picture();

        Assert.Equal((4, phone.Store.XPInfoValue.completed), (phone.Recap.Stars, level.Filled));
        Assert.All(["9,860", "1 of 3", "7", $"+{phone.Player.Xp - 2060} XP", phone.Text(TextId.NewAvatar)], text => Assert.Contains(text, phone.Texts));
        string[] sounds = ["RecapScoreIncrement", "RecapStar4", "RecapSongLevelUpShow", "CrowdsWow", "RecapAvatarWin"];
        // The sound name is the last word of the log line. Other sounds are filtered out, but a
        // listed one that plays twice or out of order fails the test.
        Assert.Equal(sounds, phone.App.Logged.Where(line => line.Contains("Play sound")).Select(line => line.Split(' ')[^1]).Where(sounds.Contains));
        Assert.True(phone.UI.RateUsEventTriggered is { threeStar: true, newAvatar: true, superstar: false });

        phone.Tap(TextId.RecapReplay);
        phone.Shows(ControllerViewID.LobbyView);
        Assert.Equal("PaperComet", (string?)phone.Sent("selectSong")["song"]);

        // 2500 is below the 9860 just danced, so this recap has one star and neither a high score
        // nor a level up, and the avatar is already owned.
        phone.Dance(Song, score: 2500);
        Assert.Equal(1, phone.Recap.Stars);
        phone.Reads(TextId.AvatarOwnedHint);
        Assert.DoesNotContain(phone.Text(TextId.NewHighScore).ToUpperInvariant(), phone.Texts);
        Assert.DoesNotContain(phone.Text(TextId.LevelUp), phone.Texts);
    }

    [Theory]
    [InlineData(11_500, TextId.SuperstarGrade, "#ff58b9f2")]
    [InlineData(13_333, TextId.MegastarGrade, "#fff80a6a")]
    public async Task A_grade_colours_every_star(int score, int gradeTextId, string colour)
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);

        phone.Dance(Song, score);

        phone.Reads(gradeTextId);
        Assert.All(phone.Recap.FindAll<ShiningStar>(), star => Assert.Equal(colour, $"{star.Color}"));
        phone.Picture(phone.Text(gradeTextId).ToLowerInvariant());
    }

    [Theory]
    [InlineData(int.MaxValue, int.MinValue, 1_000_000, 5)]
    [InlineData(-9000, 40, 3, 0)]
    public async Task Wild_numbers_from_the_room_cannot_hold_the_buttons_back(int score, int fromLevel, int toLevel, int stars)
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        // The dancer card request fails as well, so the recap has to finish with what the pushed
        // message holds.
        phone.Server.Hooks.Add(new RequestHook("getDancercard") { Status = 500 });
        phone.StartSong(Song);

        // With three dollar signs only triple braces are filled in, and the single braces of the
        // JSON stay as text. The spaces after the last value keep the closing braces from running
        // together, which would not compile.
        phone.Push($$$"""
            {"func":"songEnd","scaledScore":{{{score}}},"nbPlayers":1,
             "xpDetails":{"completed":9000,"start":{"level":{{{fromLevel}}}},"end":{"level":{{{toLevel}}} } } }
            """);

        phone.Until(() => phone.Recap.moduleCanBack, seconds: 20);
        Assert.Equal(stars, phone.Recap.Stars);
        // A level of 1,000,000 is shown as the highest level, while 3 is below the cap and is
        // shown as it is.
        Assert.Contains($"{Math.Min(toLevel, SongEnd.HighestLevel)}", phone.Texts);
        // The message counts one player, so there is no rank to show.
        Assert.DoesNotContain(phone.Text(TextId.RankInRoom), phone.Texts);
    }

    [Fact]
    public async Task A_level_share_that_is_no_number_leaves_the_bar_empty_and_the_recap_goes_on()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.StartSong(Song);
        // Set before the song ends, so that the recap takes NaN as the share its bar starts from.
        phone.Store.SetXPInfo(new XpInfo { completed = float.NaN });
        phone.Server.Room.EndSong(4000);
        phone.Shows(ControllerViewID.RecapScoreView);
        var level = phone.Recap.Find<LevelStep>()!;

        phone.Until(() => level.Opacity > 0, seconds: 20);
        Assert.Equal(0, level.Filled);
        phone.FinishSong();
        Assert.Equal(phone.Store.XPInfoValue.completed, level.Filled);
    }

    [Fact]
    public async Task Back_closes_a_popup_without_continuing_and_then_continues_once()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.Dance(Song, score: 4000);
        phone.UI.ShowView(ControllerViewID.LeaderBoardView);
        phone.Shows(ControllerViewID.LeaderBoardView);

        phone.Back();
        phone.Hides(ControllerViewID.LeaderBoardView);
        // Gives a continue wrongly set off by the same Back time to show itself before the page is
        // checked.
        phone.Wait(0.1);
        Assert.Equal(ControllerViewID.RecapScoreView, phone.UI.CurrentPage);

        phone.Back();
        // Back and Escape come one after the other while the recap is leaving, and together they
        // may send only one navContinue.
        phone.Stage.Press(Key.Escape);
        phone.Hides(ControllerViewID.RecapScoreView);
        phone.Sent("songSelection");
        Assert.Single(phone.Server.Traffic.Received("navContinue"));
    }

    [Fact]
    public async Task A_player_who_does_not_lead_has_no_replay_and_follows_the_room()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.Server.Room.AddGuest("Pixel");
        phone.EnterRoom();
        // The guest takes the lead before the song, so the recap is built for a follower from the
        // start.
        phone.Server.Room.MakeMaster("Pixel");

        phone.Dance(Song, score: 4000);
        Assert.DoesNotContain(phone.Text(TextId.RecapReplay), phone.Texts);
        // The room starts this song while the first recap is still open, and the new recap must
        // carry the new title.
        phone.Dance("Glass Tide", score: 6000);
        phone.Reads("Glass Tide");
        phone.Tap(TextId.RecapContinue);

        phone.Shows(ControllerViewID.SlaveView);
        Assert.Empty(phone.Server.Traffic.Received("navContinue"));
    }
}
