/*
 * Checks the landing grid's featured carousel and its tabs for playlists and song packs. Both
 * tests build the grid with ShowLanding, which puts it where the home screen's own grid was, and
 * then use timing, drags and taps on it. Rows are checked as data through landing.Rows, and cards
 * as what is live on the stage.
 */
namespace Pexmoor.Journeys;

/// <summary>No screen holds the landing grid, so these lay it over the playlists screen in place of its own.</summary>
public sealed class LandingGridJourneys
{
    [Fact]
    public async Task The_carousel_turns_by_itself_and_snaps_after_a_drag()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer with { Songs = 40 });
        var landing = ShowLanding(phone);
        var carousel = landing.Node.Find<MultipleFeaturedPlaylistCellView>()!;
        phone.WaitForCovers();
        phone.Picture("landing-playlists");

        var start = carousel.CurrentFeatureIndex;
        phone.Until(() => carousel.CurrentFeatureIndex != start, seconds: 5);
        // Pins the pace from the moment of the first turn. With start 0, page 1 still shows after
        // 3.5 seconds, and after 9 seconds two more turns have led through 2 back to 0. Evenly
        // spaced turns therefore take between 3.5 and 4.5 seconds.
        phone.Wait(3.5);
        Assert.Equal((start + 1) % 3, carousel.CurrentFeatureIndex);
        phone.Wait(5.5);
        Assert.Equal(start, carousel.CurrentFeatureIndex);

        // A drag to the left moves on by one card, although it is 700 long.
        phone.Stage.Drag(TestStage.CentreOf(carousel) + new Vector2(400, 0), new Vector2(-700, 0));
        phone.Wait(1);
        Assert.Equal((start + 1) % 3, carousel.CurrentFeatureIndex);
        // Exactly one card may lie wholly inside the 1080 wide canvas, and its left edge shows
        // that it snapped into place.
        Assert.InRange(Assert.Single(phone.Cards<FeaturedPlaylistItem>(), IsWhollyInView).CanvasBounds.Left, 30, 50);

        static bool IsWhollyInView(Node card) => card.CanvasBounds is { Left: > 0, Right: < 1080 };
    }

    [Fact]
    public async Task The_tabs_change_between_rows_of_three_playlists_and_the_packs()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer with { Songs = 40 });
        var landing = ShowLanding(phone);
        var rows = landing.Rows.OfType<PlaylistGridData>().ToList();
        // The last row is left out because it takes the remainder and may hold fewer than three.
        Assert.All(rows.SkipLast(1), row => Assert.Equal(3, row.playlistItemData.Count));

        phone.Tap(TextId.SongPacksTitle);
        phone.Wait(0.5);
        phone.WaitForCovers();
        phone.Picture("landing-packs");
        Assert.Empty(phone.Cards<PlaylistItem>());
        Assert.Equal(SongPackItemData.Listed().First().categoryID, phone.Cards<SongPackItem>()[0].CategoryID);

        landing.ReloadData(LandingPageTabType.PlaylistTab, forceReloadData: true);
        // The tap on the tab is reported once, and the reload back to the playlists must not add
        // another such event.
        Assert.Single(phone.Device.Services.Sdk.Events, sent => sent.Data.ToJsonString().Contains("\"SongsPackTab\""));

        // Starts at -1, which is no row index, so a callback that is not called before
        // JumpToCategory returns fails the check.
        var (last, reached) = (rows[^1].playlistItemData[^1].categoryID, -1);
        landing.JumpToCategory(last, row => reached = row);
        Assert.Equal(landing.Rows.Count - 1, reached);
        Assert.Equal("Image", landing.GetRowRectTransform(last)?.Name);
    }

    private static ScrollerGridPlaylistContainer ShowLanding(Phone phone)
    {
        phone.Shows<PlaylistHomeScreenView>();
        // Switches the screen's own grid off first, so the two don't lie over each other, and
        // borrows its gap and padding for the new one.
        var own = phone.HomeGrid.Inactive();
        var grid = new VirtualGrid { Gap = own.Gap, Padding = own.Padding };
        var landing = grid.Attach(new ScrollerGridPlaylistContainer(grid));
        own.Parent!.Add(grid);
        phone.Wait(0.1);
        return landing;
    }
}
