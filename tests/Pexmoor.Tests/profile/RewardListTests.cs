/*
 * Tests the in-game reward manager: the order of a reward list, the count of new ones, colour
 * parsing and the hint on locked items. The list and colour tests compare returned values, while
 * the hint test lays out nodes on the rig's stage and looks for the popover there.
 */
namespace Pexmoor.Tests;

public sealed class RewardListTests : IDisposable
{
    private readonly ViewRig _rig = new();

    private static InGameAchievementManager Rewards => InGameAchievementManager.Instance;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void New_rewards_come_first_and_unlocked_before_locked()
    {
        // The values spell the expected order, "abcde". Since d and e are equal in tag and status,
        // d must stay ahead as stored.
        List<InGameReward> stored =
        [
            new() { value = "d", status = RewardStatus.locked },
            new() { value = "a", status = RewardStatus.unlocked, tag = RewardTag.@new },
            new() { value = "c", status = RewardStatus.unlocked },
            new() { value = "b", status = RewardStatus.locked, tag = RewardTag.@new },
            new() { value = "e", status = RewardStatus.locked },
        ];
        AppCoreDatas.Instance.SetInGameRewards(new() { ["alias"] = stored });

        Assert.Equal("abcde", string.Concat(Rewards.GetSortedListByTagAndStatus(RewardType.alias)!.Select(reward => reward.value)));
        // Sorting must leave the stored list as it was.
        Assert.Equal("d", stored[0].value);
        // Counts by the new tag, so the locked b is included. A type with no stored list gives 0.
        Assert.Equal(2, Rewards.GetCountForNewlyUnlockedRewardOfType(RewardType.alias));
        Assert.Equal(0, Rewards.GetCountForNewlyUnlockedRewardOfType(RewardType.avatar));
    }

    [Fact]
    public void Colours_are_read_with_alpha_last_and_are_white_when_they_cannot_be()
    {
        Assert.All(["FF0000", "0xff0000", "#F00", "#F00F"], text => Assert.Equal(SKColors.Red, Rewards.HexToColor(text)));
        // The last pair, 0x44, is the alpha.
        Assert.Equal(new SKColor(0x11, 0x22, 0x33, 0x44), Rewards.HexToColor("#11223344"));
        Assert.All(["", "zz", "#12345", "#GG0000", null], text => Assert.Equal(SKColors.White, Rewards.HexToColor(text)));
    }

    [Theory]
    [InlineData(900, false)]
    [InlineData(500, true)]
    public void A_locked_items_hint_opens_above_it_unless_it_is_cut_off_at_the_top(float itemTop, bool below)
    {
        // The viewport begins at 600. A tile at 900 has room above it, but one at 500 would have
        // its hint cut off, so the hint goes below.
        var viewport = _rig.Stage.Add(new Node().At(Anchor.Fill, new Insets(Top: 600)));
        var tile = _rig.Stage.Add(new Node().Sized(300).At(Anchor.TopLeft, new Insets(100, itemTop)));
        var item = new BaseEditDCData(new InGameReward { status = RewardStatus.locked, tooltipID = 9960, tierType = "II" });

        Rewards.AddToolTipTrigger(item, tile, RewardType.avatar, viewport);

        var hint = _rig.Stage.Root.Find<Popover>()!.Find<Label>()!;
        Assert.Equal(("To unlock: Keep Dancing II", 100, below), (hint.Text, hint.CanvasBounds.Left, hint.CanvasBounds.Top > itemTop));
        Rewards.HideToolTip();
        Assert.Null(_rig.Stage.Root.Find<Popover>());

        Rewards.AddToolTipTrigger(item, tile, RewardType.avatar, viewport);
        // Unlocked while its hint is open, so the next trigger has to close that hint, not just
        // skip opening one.
        item.isUnlocked = true;
        Rewards.AddToolTipTrigger(item, tile, RewardType.avatar, viewport);
        Assert.Null(_rig.Stage.Root.Find<Popover>());
    }
}
