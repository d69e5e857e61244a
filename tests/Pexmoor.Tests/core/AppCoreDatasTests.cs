/*
 * Checks what the AppCoreDatas store holds after it is given a player card, rewards, a change of
 * master, a region or consent, and which signals it sends. A test that cares about signals calls
 * Listen first, then a setter of the store, then steps the stage before it reads the list that
 * Listen returned. The harness has to be running before Store is used, and each test gets a
 * harness of its own.
 */
namespace Pexmoor.Tests;

public sealed class AppCoreDatasTests : IDisposable
{
    private readonly AppHarness _app = new(AppHarness.ServicesOnly);

    /// <summary>
    /// Looked up on each use and not kept in a field, so that after a restart the tests read the
    /// instance that is current then.
    /// </summary>
    private static AppCoreDatas Store => AppCoreDatas.Instance;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_dancer_card_fills_the_store_and_tells_the_views_in_order()
    {
        // Listening starts before the card is set, as signals sent earlier would be missed.
        var heard = Listen(
            EventSignal.PlayerChanged, EventSignal.PlayerAliasUpdated, EventSignal.PlayerCustomBGUpdated,
            EventSignal.PlayerInfoChanged, EventSignal.PlayerFlagUpdated, EventSignal.PlayerAvatarUpdated);
        var card = Card("""
            {"_id":"id","pName":"Ola","banner":"4","country":"NO","favorites":["b","a"],
             "highscores":[{"song":"a","score":4000},{"song":"b","score":12000},{"song":"c","score":12000}],
             "rateUsPopUpEvents":{"rateUsEvents":["ignored","3","MEGASTAR"],"rateUsInterval":9}}
            """);

        // The forced name wins over the card's pName, so "Ola" must not show up below.
        Store.SetPlayerInfos(card, forceName: "Kari");
        _app.Stage.Step();

        Assert.Equal(("id", "Kari", 4, "NO"), (Store.PlayerID, Store.PlayerName, Store.CustomBGID, Store.CountryCode));
        // The three scores add up to 12 stars. Two songs share the highest score of 12000, and the
        // one listed first, "b", gives the title.
        Assert.Equal((12, 12000, "b"), (Store.TotalStars, Store.highScore.highestScore, Store.highScore.songTitle));
        // The level and the condition come from the second and third entries of rateUsEvents; the
        // first has no effect.
        Assert.Equal(("3", "MEGASTAR", 9), (Store.RateUsEventsLevel, Store.RateUsEventsCondition, Store.RateUsEventsInterval));
        Assert.Equal(["b", "a"], Store.favoriteSongIds);
        // PlayerChanged is expected twice. The names are joined into one string so that a failure
        // shows the whole order at a glance.
        Assert.Equal(
            "PlayerChanged PlayerChanged PlayerAliasUpdated PlayerCustomBGUpdated "
                + "PlayerInfoChanged PlayerFlagUpdated PlayerAvatarUpdated",
            string.Join(' ', heard));
    }

    [Fact]
    public void A_sparse_card_keeps_the_ids_and_the_flag_and_is_compared_with_the_one_before()
    {
        Store.SetPlayerInfos(Card("""{"_id":"id","publicID":"pub","country":"NO","kcalBurned":100,"xpInfo":{"globalXP":40}}"""));

        // This card leaves out the ids and the country, has a banner that is no number, and null
        // where lists are expected.
        Store.SetPlayerInfos(Card("""{"banner":"red","kcalBurned":130,"highscores":null,"favorites":null}"""));

        // The calories are the difference between the cards, 130 - 100 = 30. The banner "red"
        // falls back to 6, and null highscores give a highest score of 0.
        Assert.Equal(("NO", 6, 30, 0), (Store.FlagID, Store.CustomBGID, Store.SongKCalBurned, Store.highScore.highestScore));
        Assert.Equal(40, Store.PreviousXPInfoValue?.globalXP);
        // The restart drops what is in memory, so the ids below can only come from the saved
        // record.
        _app.Restart();
        Assert.Equal(("id", "pub"), (Store.PlayerID, Store.PublicID));
    }

    /// <summary>
    /// 10376 comes down to 376, which is 10000 less, and is reported as remapped. 0 becomes 376 as
    /// well but is not reported, so the return value does not tell of that replacement.
    /// </summary>
    [Theory]
    [InlineData(0, 376, false)]
    [InlineData(9999, 9999, false)]
    [InlineData(10376, 376, true)]
    public void A_cards_avatar_is_brought_into_range(int avatar, int expected, bool isRemapped)
    {
        Assert.Equal(isRemapped, Store.SetPlayerInfos(new Dancercard { avatar = avatar }));
        Assert.Equal(expected, Store.AvatarID);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(5, true, false)]
    [InlineData(6, true, true)]
    public void New_rewards_are_counted_across_the_lists_until_they_are_seen(int count, bool areNew, bool areMany)
    {
        var heard = Listen(EventSignal.NewRewardsUnlocked, EventSignal.RewardsSeen);
        // The new rewards come first and are split over lists of three and five. With a count of
        // 6, each list holds three, so the limit for "many" is reached only if the lists are added
        // up.
        var rewards = Enumerable.Range(0, 8)
            .Select(i => new InGameReward { tag = i < count ? RewardTag.@new : RewardTag.none })
            .ToList();

        Store.SetInGameRewards(new() { ["banner"] = rewards[..3], ["appIcon"] = rewards[3..] });
        Assert.Equal((areNew, areMany), (Store.NewRewardsUnlocked, Store.MinRewardsUnlockedForTooltip));
        Store.ResetNewlyUnlockedRewards();
        _app.Stage.Step();

        Assert.False(Store.MinRewardsUnlockedForTooltip);
        // RewardsSeen is sent even when nothing was new, whereas NewRewardsUnlocked needs at least
        // one new reward.
        Assert.Equal(areNew ? [EventSignal.NewRewardsUnlocked, EventSignal.RewardsSeen] : [EventSignal.RewardsSeen], heard);
    }

    [Fact]
    public void Rewards_give_the_alias_its_colour_and_list_the_unlocked_avatars()
    {
        Store.Alias = "Comet";

        // A status may be a name or a number: "unlocked" and 1 both count, 2 does not. The avatar
        // "x" has status 1 but is left out because its value is no number.
        Store.SetInGameRewards(Json.Read<Dictionary<string, List<InGameReward>>>("""
            {"alias":[{"value":"Spark","color":"#111111"},{"value":"Comet","color":"#222222"}],
             "avatar":[{"value":"7","status":"unlocked"},{"value":"8","status":2},
                       {"value":"x","status":1},{"value":"9","status":1}]}
            """)!);

        Assert.Equal("#222222", Store.AliasColor);
        Assert.Equal([7, 9], Store.UnlockedAvatars);
    }

    [Fact]
    public void A_master_change_is_announced_even_when_it_names_nobody()
    {
        var heard = Listen(EventSignal.MasterChanged);

        Store.SetMasterInfos(new ControllerChange { newController = new NewController { name = "Ola" } });
        // Without a new controller the name "Ola" stays, the avatar is the base one, and the
        // signal is still sent, hence a count of 2.
        Store.SetMasterInfos(new ControllerChange());
        _app.Stage.Step();

        Assert.Equal(("Ola", AppCoreDatas.BASE_AVATAR_ID, 2), (Store.MasterName, Store.MasterAvatarID, heard.Count));
    }

    [Theory]
    [InlineData("eu", AppCoreDatas.GeoRegion.EU)]
    [InlineData("us", AppCoreDatas.GeoRegion.US)]
    [InlineData("EU", AppCoreDatas.GeoRegion.ROW)]
    public void The_region_is_matched_exactly(string region, AppCoreDatas.GeoRegion expected)
    {
        Store.SetGeoLocation(new GeoLocalization { region = region });

        Assert.Equal(expected, Store.PlayerGeoRegion);
    }

    [Fact]
    public void Consent_is_saved_at_once_and_a_missing_record_does_not_undo_it()
    {
        Store.GDPRCOPPASettings = new GDPRCOPPASettings { processData = true };
        Store.GDPRCOPPASettings = null;

        // The file is read with no step, save or restart in between, so the setter itself must
        // have written it. Setting null afterwards must leave processData true.
        Assert.Contains("\"persoDiscount\":false,\"processData\":true", _app.ReadFile("GameDatas/PlayerInfo.json"));
    }

    /// <summary>
    /// IsType fails on null, so a card that cannot be read fails here and not later inside the
    /// store.
    /// </summary>
    private static Dancercard Card(string json) => Assert.IsType<Dancercard>(Json.Read<Dancercard>(json));

    private List<EventSignal> Listen(params EventSignal[] signals)
    {
        var heard = new List<EventSignal>();
        // Each handler captures its own signal and adds it when called, so the list ends up in the
        // order of delivery and keeps repeats.
        foreach (var signal in signals)
            EventManager.Instance.RegisterEvent(this, signal, _ => heard.Add(signal));
        return heard;
    }
}
