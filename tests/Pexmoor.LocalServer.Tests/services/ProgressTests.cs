/*
 * Dances songs through the room and reads the effect from the services that report progress:
 * events, leagues, leaderboards, achievements and the trail. RestartAsync picks the scenario, then
 * a player signs in and a phone joins, because DanceAsync waits for the message that this phone
 * receives. The last test asks each scenario for everything the app wants at start.
 */
using System.Text.Json.Nodes;

namespace Pexmoor.LocalServer.Tests;

public sealed class ProgressTests : ServerTest
{
    [Fact]
    public async Task An_event_song_counts_for_faction_league_achievements_and_dancer_of_the_week()
    {
        await RestartAsync("default");
        var player = await HelloAsync();
        var phone = await KnockAsync(player);
        var song = Server.Catalogue.FindPlaylist(PlaylistIds.FactionEvent)!.Songs[0];
        Assert.True((bool)(await DanceAsync(phone, song, 12_500))["firstTimeDOW"]!);
        // A better score in the same week is no longer the first time, so the flag is true once.
        Assert.False((bool)(await DanceAsync(phone, song, 12_600))["firstTimeDOW"]!);

        var who = $"/?publicID={player.PublicId}";
        // Both dances together bring 10 to the faction, as a number, and 10 to the weekly league,
        // as text.
        Assert.Equal(10, (int)(await player.GetAsync("getPlaylistEventLeaderboard" + who))["playerContribution"]!);
        Assert.Equal("10", (string?)(await player.GetAsync("getLeaderBoardWeekList" + who))["playerRankData"]!["score"]);
        var aliases = (await player.GetAsync($"getInGameRewards?_id={player.Id}"))["alias"]!.AsArray();
        Assert.Contains(aliases, alias => $"{alias!["value"]} {alias["status"]} {alias["tag"]}" == "Fresh Feet unlocked new");

        // Moves the clock on by exactly the time that the league says it has left. The weekly list
        // is then empty, the general leaderboard still has its entries, and the rewards of the
        // week and of the event wait on the card.
        Time.Advance(TimeSpan.FromMilliseconds((long)(await player.GetAsync("getLeagueData"))["remainingTime"]!));
        Assert.Empty((await player.GetAsync("getLeaderBoardWeekList" + who))["leaderBoardListData"]!.AsArray());
        Assert.True((await player.GetAsync("getLeaderBoard" + who))["leaderBoardListData"]!.AsArray().Count > 200);
        Assert.Equal(
            ["DOWReward", "playlistEventReward"],
            (await player.CardAsync())["unclaimedRewards"]!.AsArray().Select(reward => (string?)reward!["reason"]));
    }

    [Fact]
    public async Task The_trail_advances_by_new_songs_and_announces_its_prizes_once()
    {
        await RestartAsync("trail");
        var player = await HelloAsync();
        var phone = await KnockAsync(player);
        var songs = Server.Catalogue.FindPlaylist(PlaylistIds.TrailEvent)!.Songs;

        List<(int Played, bool Won)> steps = [];
        // The trail has nine songs, and the first is danced twice at the start and again at the
        // end, eleven dances in all. Repeats add nothing, so the counts run 1, 1, 2 and on to 9,
        // then 9 again.
        foreach (var song in songs.Prepend(songs[0]).Append(songs[0]))
        {
            await DanceAsync(phone, song, 3_000);
            var progress = await player.GetAsync("getPlaylistReward");
            // Asked after each dance, the prize id differs from 0 just once, right after the ninth
            // song; the next answer has 0 again.
            steps.Add((progress["songsPlayedInTrail"]!.AsArray().Count, (int)progress["trailCompletionRewardID"]! != 0));
        }
        Assert.Equal([(1, false), .. Enumerable.Range(1, 9).Select(played => (played, played == 9)), (9, false)], steps);
    }

    [Fact]
    public async Task Every_scenario_answers_everything_that_the_app_asks_at_start()
    {
        string[] services =
        [
            "getGeolocation", "getUserToken/", "getDancercard", "getInGameRewards", "getAchievements", "getPlaylistEventInfo",
            "getSinglePlaylistRewardInfo", "getPlaylistReward", "getSpecialReward", "givePlaylistEventRewards", "getLeagueData",
            "getPlaylistEventLeaderboard/", "getLeaderBoard/", "getLeaderBoardWeekList/", "getInGameMessages", "lgEventData",
        ];
        foreach (var scenario in Scenarios.All)
        {
            // Each scenario gets a server and a player of its own, and every service gets the same
            // query, whichever parts of it that service uses.
            await RestartAsync(scenario.Name);
            var player = await HelloAsync();
            foreach (var service in services)
                Assert.NotNull(await player.GetAsync($"{service}?_id={player.Id}&publicID={player.PublicId}&messageType=news"));
        }
    }

    /// <summary>
    /// Starts and ends the song on the server itself with the given score, so the clock need not
    /// move. The phone must already be in the room, as the result is its songEnd message.
    /// </summary>
    private Task<JsonNode> DanceAsync(RoomClient phone, Song song, int score)
    {
        Server.Room.StartSong(song.Id);
        Server.Room.EndSong(score);
        return phone.ExpectAsync("songEnd");
    }
}
