/*
 * Feeds hand-written JSON to the reader and checks what the answer records hold afterwards. The
 * cases are the irregular ones: keys that are missing, null, of another type or spelt in another
 * case, where a field must fall back to its default and leave its neighbours readable.
 */
namespace Pexmoor.Tests;

public sealed class AnswerRecordTests
{
    [Fact]
    public void A_card_keeps_its_defaults_for_missing_null_and_mistyped_keys()
    {
        var card = Json.Read<RootDancercard>("""
            {"dancercard": {"pName": "Mira", "highscores": null, "avatar": "12", "globalLevel": {"x": 1},
                            "customBGId": 5, "favorites": ["a", null, "b"], "unknown": [1, 2]}}
            """)?.dancercard;

        Assert.NotNull(card);
        // The missing age stays -1, the quoted "12" is still read as a number, and the object
        // given for globalLevel leaves it at 0.
        Assert.Equal(("Mira", -1, 12, 0), (card.pName, card.age, card.avatar, card.globalLevel));
        Assert.Empty(card.highscores);
        // A null inside a list is left out, so code that walks the list meets no null entry.
        Assert.Equal(["a", "b"], card.favorites);
    }

    [Fact]
    public void Keys_that_differ_only_by_case_are_two_fields()
    {
        var score = Json.Read<Highscore>("""{"prevXPLevel": 3, "prevXpLevel": null, "Score": 9}""");

        // The null belongs to prevXpLevel alone, and "Score" does not fill score, which stays 0.
        // Matching keys without regard to case would mix these up.
        Assert.Equal((3, null, 0), (score?.prevXPLevel, score?.prevXpLevel, score?.score));
        Assert.Equal(7, Json.Read<Highscore>("""{"prevXpLevel": 7}""")?.prevXpLevel);
    }

    /// <summary>
    /// Names must match in case, so "TrailEvent" falls back to none instead of failing the whole
    /// answer.
    /// </summary>
    [Theory]
    [InlineData("\"trailEvent\"", PlaylistEventType.trailEvent)]
    [InlineData("2", PlaylistEventType.trailEvent)]
    [InlineData("\"TrailEvent\"", PlaylistEventType.none)]
    public void An_event_type_reads_by_name_or_number(string value, PlaylistEventType type) =>
        Assert.Equal(type, Json.Read<RootPlayListInfo>($$$"""{"playListInfo": {"eventType": {{{value}}} } }""")?.playListInfo?.eventType);

    [Fact]
    public void A_news_item_without_a_tracking_name_keeps_an_empty_one()
    {
        var news = Json.Read<NewsFeedMessages>("""{"data": [{"id": "n1", "activePeriod": [1, 2]}]}""");

        var item = Assert.Single(news!.data);
        Assert.Equal(("n1", ""), (item.id, item.trackingName));
        Assert.Equal([1d, 2d], item.activePeriod);
    }

    [Fact]
    public void An_open_ended_window_keeps_its_zero_and_compares_by_end_and_notice()
    {
        var entities = Json.Read<WSManager.MaintenancesEntities>("""
            {"entities": [{"name": "dev"}, {"name": "prod", "obj": {"maintenances": [
                {"startTime": 5, "endTime": 0, "notifyPlayersTime": 2, "platformData": ["Android"]},
                {"startTime": 9, "endTime": 0, "notifyPlayersTime": 2}]}}]}
            """);

        Assert.Equal(["dev", "prod"], entities!.entities.Select(entity => entity.name));
        var windows = entities.entities[1].obj!.maintenances;
        Assert.Equal(0, windows[0].endTime);
        // Start times 5 and 9 and the differing platforms do not count; the end and the notice
        // time decide, and both are equal here. The next check changes the notice from 2 to 3 and
        // no longer matches.
        Assert.True(windows[0].Same(windows[1]));
        Assert.False(windows[0].Same(new WSManager.Maintenance { endTime = 0, notifyPlayersTime = 3 }));
    }
}
