/*
 * Runs two widgets of the join page on a stage whose clock the tests step. The first test pages
 * the tile row, fixes it in place and then hides and shows one tile; the second records when the
 * pager of a how-to page turns and compares the gaps.
 */
using DeviceType = Pexmoor.JoinRoomPopupView.DeviceType;

namespace Pexmoor.Tests;

/// <summary>The row of platform tiles, and the cast page's pictures that turn by themselves.</summary>
public sealed class PlatformRowTests : IDisposable
{
    private readonly AppHarness _app = new(AppHarness.ServicesOnly);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_row_pages_with_its_arrows_hidden_until_it_is_fixed_and_then_hides_a_tile_of_any_group()
    {
        var tabs = new TabGroup();
        var row = _app.Stage.Add(new PlatformHorizontalScroller(
                Kit.Row(new DeviceItem(tabs, DeviceType.PC), new DeviceItem(tabs, DeviceType.MAC)),
                Kit.Row(new DeviceItem(tabs, DeviceType.AppleTV), new DeviceItem(tabs, DeviceType.LGTV)))
            .Wide(1000).Tall(200));
        _app.Stage.Step();
        var (pager, next) = (row.Find<Pager>()!, row.Children.OfType<Button>().Last());
        Assert.All(row.Children.OfType<Button>(), arrow => Assert.False(arrow.Active));
        Assert.Equal((0, false), (next.Opacity, next.Interactable));

        pager.GoTo(1);
        _app.Stage.Until(() => pager.CurrentPage == 1);
        // The page has landed by now; the extra half second would let arrows that appear late be
        // caught.
        _app.Stage.Wait(0.5);
        Assert.All(row.Children.OfType<Button>(), arrow => Assert.False(arrow.Active));

        // Called without a type, this removes the pager and leaves the four tiles live. With a
        // type, as below, it hides that tile.
        row.DisableDeviceTypeByPlatform();
        _app.Stage.Step();
        Assert.Null(row.Find<Pager>());
        // The list is taken once, so the later counts are about the same four tiles, hidden or
        // not.
        var tiles = row.FindAll<DeviceItem>().ToList();
        Assert.Equal(4, tiles.Count(tile => tile.IsLive));

        row.DisableDeviceTypeByPlatform(DeviceType.LGTV);
        Assert.Equal([DeviceType.PC, DeviceType.MAC, DeviceType.AppleTV], tiles.Where(tile => tile.Active).Select(tile => tile.GetDeviceType()));
        row.EnableDeviceTypeByPlatform(DeviceType.LGTV);
        Assert.Equal(4, tiles.Count(tile => tile.Active));
    }

    [Fact]
    public void The_cast_pictures_turn_every_five_seconds_round_to_the_first_and_rest_while_the_player_turns_them()
    {
        var steps = HowToSteps.For(DeviceType.Chromecast);
        var info = _app.Stage.Add(new PlatformContentInfo(steps).Wide(1000).Tall(1400));
        var pager = info.Find<Pager>()!;
        var words = info.FindAll<LocalizedText>().Last();
        var began = _app.Stage.Time.GetUtcNow();
        List<(double At, int Page)> turns = [];
        pager.PageChanged += page => turns.Add(((_app.Stage.Time.GetUtcNow() - began).TotalSeconds, page));
        // Three turns at 5 to 5.5 seconds apart end by 16.5, and a fourth can't come before 20, so
        // 17 seconds hold exactly three.
        _app.Stage.Wait(17);

        Assert.Equal([1, 2, 0], turns.Select(turn => turn.Page));
        // The prepended (0, 0) gives the first turn a predecessor at the start, so its wait is
        // measured too.
        Assert.All(turns.Zip(turns.Prepend((0, 0))), pair => Assert.InRange(pair.First.At - pair.Second.At, 5, 5.5));
        Assert.Equal(steps[0].BodyId, words.LocId);

        // A turn of the player's own starts the wait over.
        _app.Stage.Wait(3);
        pager.GoTo(2);
        // The third turn came at 15 to 16.5 seconds, so without a restart the next would fall
        // within this wait and leave page 2.
        _app.Stage.Wait(4.5);
        Assert.Equal((2, steps[2].BodyId), (pager.CurrentPage, words.LocId));
    }
}
