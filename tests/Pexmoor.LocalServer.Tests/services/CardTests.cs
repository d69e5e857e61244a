/*
 * Checks what a player's card keeps and who may open it. The tests change a card through the app's
 * services, restart the server and compare what a new sign-in with the same id returns. The others
 * cover tokens, which expire and can be renewed, and a state file that cannot be read.
 */
namespace Pexmoor.LocalServer.Tests;

public sealed class CardTests : ServerTest
{
    [Fact]
    public async Task What_a_player_changes_survives_a_restart()
    {
        var song = Server.Catalogue.Songs[0];
        var player = await HelloAsync();
        // A new card has an empty name and the age -1, which stands until an age is given.
        Assert.Equal(("", -1), ((string?)player.Hello["dancercard"]!["pName"], (int)player.Hello["dancercard"]!["age"]!));

        await player.Http.PostAsync("updateDancercard", new MultipartFormDataContent
        {
            { new StringContent("Zoë"), "pName" },
            { new StringContent("3"), "banner" },
        });
        // A level sent by the phone must not be taken over: 99 goes in here, and the card still
        // shows 1 after the restart.
        await player.PostAsync("updateDancerCard", new { ftueDatas = """{"states":[]}""", globalLevel = "99" });
        await player.PostFormAsync("addSongToFavorites", ("song", song.Id));
        await player.PostAsync("likeDislikeThePlaylist", new { categoryId = PlaylistIds.WarmUp, isLiked = true });
        await player.PostAsync("setGDPRCOPPAFields", new { persoDiscount = true, processData = false, age = 12 });
        // An age of -1 is refused with an error and leaves the 12 from the call before in place.
        Assert.NotNull((await player.PostAsync("setGDPRCOPPAFields", new { age = -1 }))["err"]);

        // 1,830 days are a little more than five years and less than six, however the leap days
        // fall. The stored age stays 12 while currentAge becomes 12 + 5 = 17.
        Time.Advance(TimeSpan.FromDays(366 * 5));
        await RestartAsync();
        player = await HelloAsync(player.Id);
        var card = await player.CardAsync();
        string[] keys = ["pName", "banner", "ftueDatas", "globalLevel", "favoritesDuration"];
        // With one favourite, favoritesDuration is simply that song's length.
        Assert.Equal(["Zoë", "3", """{"states":[]}""", "1", $"{song.DurationMs}"], keys.Select(key => card[key]!.ToString()));
        Assert.Equal(PlaylistIds.WarmUp, (string?)card["playlistLiked"]![0]);
        Assert.Equal(
            """{"persoDiscount":true,"processData":false,"age":12,"currentAge":17}""",
            (await player.GetAsync("getGDPRCOPPAFields")).ToJsonString());
    }

    [Fact]
    public async Task A_returning_players_scores_and_prizes_are_read_back_as_they_were_saved()
    {
        await RestartAsync("returning");
        var before = await HelloAsync();
        var prizes = await before.GetAsync($"getInGameRewards?_id={before.Id}");

        // The second start does not name the scenario, so the scores and prizes must come from the
        // saved state.
        await RestartAsync();
        var after = await HelloAsync(before.Id);
        foreach (var key in (string[])["highscores", "xpInfo", "danceStreak", "megaStarCount"])
            Assert.Equal(before.Hello["dancercard"]![key]!.ToJsonString(), after.Hello["dancercard"]![key]!.ToJsonString());
        Assert.Equal(prizes.ToJsonString(), (await after.GetAsync($"getInGameRewards?_id={after.Id}")).ToJsonString());
    }

    [Fact]
    public async Task A_token_opens_only_its_own_card_and_can_be_renewed()
    {
        var (player, other) = (await HelloAsync(), await HelloAsync());
        // Another player's card gives 403, as the token is valid but not for that card. An expired
        // token gives 401.
        Assert.Equal(403, await player.StatusAsync($"getDancercard?_id={other.Id}"));

        Server.Players.ExpireTokens();
        Assert.Equal(401, await player.StatusAsync($"getDancercard?_id={player.Id}"));
        // Renewing works although the old token has expired, and the new one opens the card again.
        player.UseToken((string)(await player.PostFormAsync("renewToken", ("_id", player.Id)))["token"]!);
        Assert.Equal(200, await player.StatusAsync($"getDancercard?_id={player.Id}"));
    }

    [Fact]
    public async Task A_damaged_state_file_is_set_aside()
    {
        // JSON cut off in the middle. The next start must keep it word for word under another name
        // and still let a player sign in.
        await File.WriteAllTextAsync(Path.Combine(Folder, "state.json"), "{\"Players\":[{");
        await RestartAsync();
        await HelloAsync();
        Assert.Equal("{\"Players\":[{", await File.ReadAllTextAsync(Path.Combine(Folder, "state.json.damaged.1")));
    }
}
