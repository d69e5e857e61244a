/*
 * Follows the playlists home screen through browsing, idling, the tutorial, the notice for old
 * systems, cover downloads, room messages and event cards. Most tests start a phone, wait for the
 * home screen and its covers, and act through taps, drags or pushed messages; cutting tiles into
 * rows is checked directly, without a phone. The grid's data (HomeRows.Rows) holds rows that have
 * not been drawn yet, while Cards sees only live ones, so a tile further down must be jumped to
 * before it can be tapped. Several tests restart the phone to tell what is remembered from what
 * lasts for one run.
 */
using Pexmoor.LocalServer;

namespace Pexmoor.Journeys;

public sealed class PlaylistHomeJourneys
{
    /// <summary>
    /// Each code is the first letter of the row's type and its number of tiles. 13 tiles give
    /// 2+3+2+3+3; with 16 the three left over become a row of two and a row of one. A row that runs
    /// short takes what is left, as in 6 = 2+3+1.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(5, "B2 S3")]
    [InlineData(6, "B2 S3 B1")]
    [InlineData(13, "B2 S3 B2 S3 S3")]
    [InlineData(16, "B2 S3 B2 S3 S3 B2 B1")]
    public void Tiles_are_cut_into_big_and_small_rows(int tiles, string expected)
    {
        var rows = ScrollerGridPlaylistHomeController.CutIntoRows(
            [.. Enumerable.Range(0, tiles).Select(_ => new PlaylistItemData())]);

        Assert.Equal(expected, string.Join(' ', rows.Select(row => $"{row.GetType().Name[0]}{row.playlistItemData.Count}")));
    }

    [Fact]
    public async Task A_returning_player_browses_the_playlists_and_opens_one()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer with { Songs = 40 });
        phone.Shows<PlaylistHomeScreenView>();
        phone.WaitForCovers();
        phone.Picture();

        // Taken from the rows' data, so it includes playlists that have not been scrolled into
        // view.
        var listed = phone.HomeRows.Rows.OfType<PlaylistGridData>().SelectMany(row => row.playlistItemData)
            .Select(tile => tile.categoryID).ToList();
        Assert.Equal(SongData.CAROUSEL_CATEGORY_NAME_FAVORITES, listed[0]);
        Assert.Empty(listed.Intersect([PlaylistIds.AprilFool, PlaylistIds.ComboPack, PlaylistIds.Featured]));

        // The last row has never been on screen.
        int? reached = null;
        // A row has no node until it has been shown, so the tap further down works only after the
        // jump.
        Assert.Null(phone.Home.GetRowRectTransform(listed[^1]));
        phone.HomeRows.JumpToCategory(listed[^1], row => reached = row);
        phone.Until(() => reached == phone.HomeRows.Rows.Count - 1);
        // This playlist is not in the rows, so the callback gets -1, and gets it before the call
        // returns.
        phone.HomeRows.JumpToCategory(PlaylistIds.Featured, row => reached = row);
        Assert.Equal(-1, reached);

        // Listening has to begin before the tap, or the signal would be missed.
        var opened = phone.Hear(EventSignal.PlaylistSelectedFromMobile);
        phone.Tap(phone.Home.GetRowRectTransform(listed[^1])!);
        Assert.Equal(listed[^1], phone.Shows<PlaylistSongsScreenView>().CategoryID);
        Assert.Single(opened);
        Assert.Equal(["NonFeaturedPlaylist"], phone.Reported(KvornManager.BUTTON_CLICKED, "elementClickedType"));
        phone.WaitForDownloads();
        phone.Picture();
    }

    [Fact]
    public async Task Left_alone_the_home_screen_drops_to_thirty_frames_and_a_touch_brings_sixty_back()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var home = phone.Shows<PlaylistHomeScreenView>();
        phone.Wait(10);
        // The drop comes after more than 10 and at most 11 seconds without a touch.
        Assert.Equal(60, Display.TargetFrameRate);

        phone.Wait(1);
        Assert.Equal(30, Display.TargetFrameRate);
        phone.Stage.Drag(TestStage.CentreOf(home.Find<ScrollArea>()!), new Vector2(0, -200));

        // No wait before this check: the touch itself must restore the rate, and not some later
        // timer.
        Assert.Equal(60, Display.TargetFrameRate);
        // The drag must only wake the screen; it must not open the tile under it or replace the
        // view.
        Assert.Same(home, phone.Shows<PlaylistHomeScreenView>());
    }

    [Fact]
    public async Task The_carousel_snaps_to_a_card_and_starts_over_when_its_playlists_change()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        var carousel = phone.Shows<PlaylistHomeScreenView>().Find<FeaturedPlaylistGridCell>()!;
        var first = carousel.FrontCard!.CategoryID;

        phone.Stage.Drag(TestStage.CentreOf(carousel), new Vector2(-330, 0));
        phone.Wait(1);
        var second = carousel.FrontCard!;
        Assert.NotEqual(first, second.CategoryID);
        // A card's draw priority reaches 1 once it has settled in front; two decimals leave room
        // for the last bit of the snap.
        Assert.Equal(1, second.GetDrawPriority(), precision: 2);
        Assert.Equal([second], phone.Cards<FeaturedPlaylistItem>().Where(card => card.IsInFront));
        Assert.Equal([false, true, false], Marks());

        // Reloading the same playlists must keep the player's place, so the second mark stays
        // selected.
        phone.Home.ReloadData(nextPreShow: false);
        phone.Wait(0.5);
        Assert.Equal([false, true, false], Marks());

        // Taking one playlist out changes the set from three to two, and the carousel goes back to
        // its first card even though the card in front was not the one removed.
        SongData.Instance.GetCategory(first)!.isFeatured = false;
        phone.Home.ReloadData(nextPreShow: false);
        phone.Wait(0.5);
        Assert.Equal([true, false], Marks());

        var front = carousel.FrontCard!.CategoryID;
        phone.Tap(carousel.FrontCard.Cover);
        Assert.Equal(front, phone.Shows<PlaylistSongsScreenView>().CategoryID);

        // Looks the dots up again at each call, because a reload can change how many there are.
        IEnumerable<bool> Marks() => carousel.FindAll<PaginationDot>().Select(dot => dot.IsSelected);
    }

    [Fact]
    public async Task A_new_player_can_only_tap_the_tutorial_tile_and_is_congratulated_once_after_the_first_dance()
    {
        await using var phone = await Phone.StartAsync(World.ConsentedPlayer);
        phone.Shows(ControllerViewID.FTUEBackgroundView);
        phone.WaitForCovers();
        phone.Picture("tutorial", ControllerViewID.PlaylistView);

        var (tile, position) = (phone.Home.GetRowRectTransform(PlaylistIds.Tutorial)!, phone.HomeGrid.Position);
        // The mask must swallow the drag, so the grid's position stays the same, while a tap on
        // the tutorial's tile still gets through.
        phone.Stage.Drag(TestStage.CentreOf(tile), new Vector2(0, -500));
        Assert.Equal(position, phone.HomeGrid.Position);
        phone.Tap(tile);
        phone.Shows<PlaylistSongsScreenView>();
        Assert.Contains($"{(int)KvornManager.FTUEOnBoardingStepType.SelectPlaylist}",
            phone.Reported(KvornManager.FTUE_ONBOARDING_STEP, "ftueStepId"));

        // Records the tutorial progress directly instead of playing a song, and showing the view
        // again then brings up the congratulation.
        phone.UI.SaveFTUEMultipleViews(phone.UI.SaveFTUEPlaylistLimitedDone);
        phone.UI.ShowView(ControllerViewID.PlaylistView);
        phone.Reads(TextId.CongratulationsTitle);
        phone.Tap(TextId.Ok);
        phone.Hides(ControllerViewID.MetaPopup);
        phone.Wait(1);
        // Closing the notice ends the restrictions: the grid scrolls again and both remaining
        // tutorial steps count as done.
        Assert.True(phone.HomeGrid.ScrollEnabled && phone.UI.IsFTUEPlaylistSongsUnlockDone() && phone.UI.IsFTUECoachDone());

        // The restart shows that the congratulation is remembered in what is stored and not just
        // for this run.
        phone.Restart();
        phone.Shows<PlaylistHomeScreenView>();
        Assert.Null(phone.UI.CurrentPopup);
    }

    [Fact]
    public async Task An_old_system_is_warned_once_a_run_until_the_player_ticks_the_box()
    {
        // Version 6 lies just below the 7 that the notice names.
        await using var phone = await Phone.StartAsync(
            World.ReturningPlayer.WithApp(app => app.DeviceSettings.AndroidVersion = 6));
        phone.Shows<OSNotSupportedPopup>();
        phone.Reads(TextId.AndroidNotSupported, "7");
        phone.Picture();
        phone.Tap(TextId.Ok);
        phone.Hides(ControllerViewID.OSNotSupportedPopup);
        // Preparing the screen again within the same run must not repeat the notice.
        phone.Home.ExternalPreShow();
        Assert.Null(phone.UI.CurrentPopup);

        // The first notice was closed without ticking the box, so the next run shows it again.
        // This time the box is ticked, and the run after that stays quiet.
        phone.Restart();
        phone.Tap(TextId.DoNotShowOSNoticeAgain);
        phone.Tap(TextId.Ok);
        phone.Hides(ControllerViewID.OSNotSupportedPopup);

        phone.Restart();
        phone.Shows<PlaylistHomeScreenView>();
        Assert.Null(phone.UI.CurrentPopup);
    }

    [Fact]
    public async Task A_tile_loses_its_spinner_when_the_download_is_given_up_and_its_cover_when_it_is_reused()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.Shows<PlaylistHomeScreenView>();
        phone.WaitForCovers();
        var tile = phone.Cards<PlaylistItem>()[1];

        // No download of its cover is pending, just as after a last failed try.
        tile.OnCategoryStartDownloaded();
        // The spinner appears at once and goes within a tenth of a second, since the tile finds no
        // download to wait for.
        Assert.NotNull(tile.Find<Spinner>());
        phone.Wait(0.1);
        Assert.Null(tile.Find<Spinner>());

        var unreadable = phone.HomeRows.Rows.OfType<PlaylistGridData>().Last().playlistItemData[0];
        // The cover file has to be gone before the tile is given its new playlist, so that loading
        // it cannot succeed.
        ContentFolder.Delete(SongData.Instance.GetCategoryCoverFileName(unreadable.categoryID));
        tile.OnCategoryStartDownloaded();
        tile.SetDataSearch(unreadable, 0);
        Assert.Null(tile.Find<Spinner>());
        phone.Wait(0.5);
        // The tile must fall back to the placeholder and not keep the cover of the playlist it
        // showed before.
        Assert.Same(Resources.Picture(ThumbPlaceholder.Path), tile.Cover.Image);
    }

    [Fact]
    public async Task The_screen_follows_the_room_to_a_playlist_and_gives_way_to_a_new_master()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.EnterRoom();
        phone.Shows<PlaylistHomeScreenView>();

        // A message with an empty category must leave the screen alone. The second of waiting
        // gives a wrong change time to show.
        phone.Push("""{"func":"playlistSelected","category":""}""");
        phone.Wait(1);
        Assert.Equal(ControllerViewID.PlaylistView, phone.UI.CurrentPage);
        phone.Push($$"""{"func":"playlistSelected","category":"{{PlaylistIds.WarmUp}}","sender":"web"}""");
        Assert.Equal(PlaylistIds.WarmUp, phone.Shows<PlaylistSongsScreenView>().CategoryID);

        phone.Back();
        phone.Shows<PlaylistHomeScreenView>();
        phone.Server.Room.AddGuest("Juniper");
        // The guest must be in the room before it can become master. The phone then loses that
        // role and moves to SlaveView.
        phone.Server.Room.MakeMaster("Juniper");
        phone.Shows(ControllerViewID.SlaveView);
    }

    [Theory]
    [InlineData("event-live", PlaylistIds.FactionEvent, false)]
    [InlineData("puzzle", PlaylistIds.PuzzleEvent, true)]
    public async Task An_event_card_counts_down_with_its_round_or_progress(string scenario, string playlist, bool isPuzzle)
    {
        await using var phone = await Phone.StartAsync(new World(scenario));
        phone.SettleOnPlaylists();
        // Makes the event's playlist featured by hand and reloads, so that the carousel is sure to
        // have a card for it.
        SongData.Instance.GetCategory(playlist)!.isFeatured = true;
        phone.Home.ReloadData(nextPreShow: false);
        phone.Wait(0.1);

        var carousel = phone.Home.Find<FeaturedPlaylistGridCell>()!;
        // Turns one card at a time until the event's card is in front. The limit of 8 keeps a
        // missing card from looping for ever; the checks below then run on the wrong card.
        for (var turns = 0; turns < 8 && carousel.FrontCard!.CategoryID != playlist; turns++)
        {
            phone.Stage.Drag(TestStage.CentreOf(carousel), new Vector2(-400, 0));
            phone.Wait(0.6);
        }

        phone.Picture($"{scenario}-card");
        var card = carousel.FrontCard!;
        Assert.True(card.Find<GenericTimer>()!.IsRunning);
        // The two kinds exclude each other: a puzzle shows its progress bar and lock, while the
        // other event shows the text for round 2.
        Assert.Equal(isPuzzle, card.Find<Bar>()!.IsLive);
        Assert.Equal(isPuzzle, card.Find("Locked")!.IsLive);
        Assert.Equal(!isPuzzle, phone.Texts.Contains(phone.Text(TextId.Round, 2), StringComparer.OrdinalIgnoreCase));
    }
}
