/*
 * Tests the song search: text and filter, sorting and the index, its exchange with the room, and
 * the tutorial on a first visit. Open taps the songs tab and returns the view; Listed and Sections
 * then read the grid's entries, where headers and songs stand mixed in one list. They read data
 * and not drawn cards, so results outside the visible part count too. Timed waits stand before the
 * checks on reports and on animated parts.
 */
namespace Pexmoor.Journeys;

public sealed class SearchJourneys
{
    private static readonly World s_wholeCatalogue = World.ReturningPlayer with { Songs = 90 };

    [Fact]
    public async Task Typing_pasting_and_filtering_narrow_the_list_and_widen_it_again()
    {
        await using var phone = await Phone.StartAsync(s_wholeCatalogue);
        var search = Open(phone);
        var all = Listed(search).Count;

        phone.Tap("SearchField");
        phone.Stage.Type(" COMET😀 pap");
        // The match ignores case, the order of the words, the leading space and the emoji, and
        // accepts "pap" as a part of "Paper".
        Assert.Equal(["Paper Comet"], Listed(search).Select(song => song.name));
        phone.Wait(3.1);
        // One report for the whole input, not one for each key. It keeps the space and the
        // capitals as typed but has lost the emoji.
        var report = Assert.Single(phone.Device.Services.Sdk.Events, sent => sent.Tag == "song.search");
        Assert.Contains(" COMET pap", $"{report.Data}");

        // Selects the old text first, so the paste replaces it instead of adding to it. The long
        // run of spaces must match like a single one.
        phone.Stage.Press(Key.A, KeyModifiers.Control);
        Input.Clipboard.Text = "glass       tide";
        phone.Stage.Press(Key.V, KeyModifiers.Control);
        Assert.Equal(["Glass Tide"], Listed(search).Select(song => song.name));

        phone.Stage.Type("zzz");
        phone.Reads(TextId.NoSongFound);
        phone.Wait(0.2);
        phone.Picture("search-nothing-found");
        phone.Tap("Clear");
        phone.Until(() => Listed(search).Count == all);

        phone.Tap("Filter");
        phone.Wait(0.3);
        phone.Picture("search-filter");
        phone.Tap(TextId.FilterNearReward);
        // The filter must leave something and also remove something. Without the lower bound, the
        // check of each song below would pass on an empty list.
        Assert.InRange(Listed(search).Count, 1, all - 1);
        Assert.All(Listed(search), song => Assert.Equal(FilterValueType.Near_Reward, song.filterValue));
        phone.Tap("Filter");
        phone.Tap(TextId.FilterAll);
        Assert.Equal(all, Listed(search).Count);
    }

    [Fact]
    public async Task The_index_and_title_follow_the_scroll_and_a_chosen_order_outlasts_a_new_catalogue()
    {
        await using var phone = await Phone.StartAsync(s_wholeCatalogue);
        phone.Until(() => DownloadManager.Instance.IsIdle, seconds: 120);
        var search = Open(phone);
        Assert.Equal("#", search.SearchHeaderText);
        // Holds only if each section appears once and they stand in ordinal order, which puts "#"
        // before the letters.
        Assert.Equal(Sections(search).Distinct().Order(StringComparer.Ordinal), Sections(search));

        phone.Tap("Index M");
        phone.Wait(0.3);
        Assert.Equal("M", search.SearchHeaderText);
        Assert.Equal("Index M", Assert.Single(search.FindAll<SortingTextClick>(), entry => entry.IsHighlighted).Name);
        phone.Picture();
        phone.Stage.Wheel(search, 8);
        // The title has to follow the wheel as well as a tap on the index.
        phone.Until(() => search.SearchHeaderText != "M");

        phone.Tap("Sort");
        phone.Shows(ControllerViewID.SearchSortingOptionsPopup);
        phone.Picture();
        phone.Tap(TextId.SortByCoaches);
        phone.Hides(ControllerViewID.SearchSortingOptionsPopup);
        // Sections now go by the number of coaches, from one to four, and a song with more than
        // four is not listed.
        Assert.Equal(["Solo", "Duets", "Trios", "Quartets"], Sections(search));
        Assert.DoesNotContain(Listed(search), song => song.coaches > 4);
        phone.Picture("search-by-coaches");

        phone.Back();
        phone.Shows(ControllerViewID.PlaylistView);
        // Sorts the shared song data alphabetically, as a new catalogue would, and the reopened
        // search must still show the player's own order.
        SongData.Instance.SortSongData(SortingOptions.Alphabetical);
        Assert.Equal(["Solo", "Duets", "Trios", "Quartets"], Sections(Open(phone)));
    }

    [Fact]
    public async Task A_tap_tells_the_room_the_room_moves_the_selection_and_Dance_opens_the_lobby()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.Shows(ControllerViewID.PlaylistView);
        // The room is entered before the search opens, so that opening it is sent to the room.
        phone.EnterRoom();
        var search = Open(phone);
        Assert.Contains("songlist", $"{phone.Sent("tabRest")}");
        var last = Listed(search)[^1];

        phone.Push($$"""{"func":"navRest","sender":"web","song":"{{last.id}}","category":"{{last.catIds[0]}}"}""");
        phone.Shows(ControllerViewID.CoverExpandView);
        Assert.Equal(last.id, phone.Store.PlaylistSongID);
        // A selection that came from the room must not be sent back to it. This has to be checked
        // before the tap further down, which does send one.
        Assert.Empty(phone.Server.Traffic.Received("navRest"));

        // Scrolling away closes the expanded card, which clears the screen for the search field.
        phone.Stage.Wheel(search.Find<VirtualGrid>()!, -50);
        phone.Hides(ControllerViewID.CoverExpandView);
        phone.Tap("SearchField");
        phone.Stage.Type("a");
        phone.Wait(0.2);
        // Read after the list has been narrowed, so it is the first match and not the first song
        // of the full list.
        var first = Listed(search)[0];
        phone.TapText(first.name);
        Assert.Contains(first.id, $"{phone.Sent("navRest")}");
        phone.Shows(ControllerViewID.CoverExpandView);
        phone.Wait(0.5);
        phone.Picture("search-song-card");

        phone.Tap("Dance");
        phone.Shows(ControllerViewID.LobbyView);
    }

    [Fact]
    public async Task The_first_visit_masks_all_but_the_field_until_it_is_tapped()
    {
        await using var phone = await Phone.StartAsync(World.ReturningPlayer);
        phone.Shows(ControllerViewID.PlaylistView);
        // A returning player has this step behind them. Resetting it before the search opens makes
        // this count as the first visit.
        phone.UI.SetFTUECustomState(FTUECustomState.SearchViewLimit, false);
        var search = Open(phone);
        phone.Shows(ControllerViewID.FTUEBackgroundView);
        phone.Wait(0.5);
        phone.Picture("tutorial-search", ControllerViewID.FTUEBackgroundView);

        phone.Tap("SearchField");
        phone.Hides(ControllerViewID.FTUEBackgroundView);
        // The tap both records the step as done and gives the index back to the player.
        Assert.True(phone.UI.IsFTUESearchViewLimitedDone() && search.Find<SortingTextContainer>()!.Active);
    }

    private static SearchView Open(Phone phone)
    {
        phone.Tap("SongsTab");
        return phone.Shows<SearchView>();
    }

    /// <summary>
    /// Skips the headers and looks each song up by its id, keeping the order of the list.
    /// </summary>
    private static List<SongInfo> Listed(SearchView search) =>
        [.. search.Find<ScrollerGridContainer>()!.Entries.OfType<ChooseSongItemData>().Select(entry => SongData.Instance.GetSong(entry.songID)!)];

    /// <summary>
    /// Keeps repeated headers, which the check for distinct sections depends on.
    /// </summary>
    private static List<string> Sections(SearchView search) =>
        [.. search.Find<ScrollerGridContainer>()!.Entries.OfType<HeaderSearchCategoryData>().Select(header => header.headerText)];
}
