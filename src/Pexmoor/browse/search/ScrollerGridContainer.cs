namespace Pexmoor;

/// <summary>Feeds the search results to their grid, in sections or in plain rows, and scrolls to songs and sections.</summary>
public sealed class ScrollerGridContainer(VirtualGrid grid, SearchView _searchView) : BaseCalculateGridElement, IGridSource
{
    public const int MAX_OBJECT_IN_GRID = 3;

    private const string NoCategory = "fakeCategoryID";
    private const float HeaderHeight = 110;
    private const float _paddingRightWithSortingText = 84;

    /// <summary>Room above the first row for the highlight's ring.</summary>
    private const float TopRoom = 16;

    /// <summary>Entries this close to an end of the grid count as being at that end.</summary>
    private const int EndEntries = 6;

    private static readonly Vector2 s_sectionedCardPadders = new(17, 70);
    private static readonly Vector2 s_flatCardPadders = new(43, 44);

    private readonly List<BaseScrollerObject> _data = [];
    private readonly SongJumps _jumps = new(grid, _searchView);

    public int CellCount => _data.Count;

    public IReadOnlyList<BaseScrollerObject> Entries => _data;

    /// <summary>The title bar above the grid stands in for the header of the section at the top.</summary>
    private float HeaderRoom => HeaderHeight + grid.Gap;

    /// <param name="ids">The songs that were found, in the catalogue's order.</param>
    /// <param name="isSearched">Whether a text was searched for, which gives plain rows.</param>
    public void DoSearch(IEnumerable<string> ids, bool isSearched)
    {
        _jumps.Cancel();
        _data.Clear();
        var songs = ids.Select(SongData.Instance.GetSong).OfType<SongInfo>();
        _data.AddRange(isSearched ? songs.Select(song => _EntryOf(song, null)) : _Sectioned(songs));

        UIManager.Instance.View<CoverExpandView>().SongsLibraryScreenPadders = isSearched ? s_flatCardPadders : s_sectionedCardPadders;
        var top = _data is [HeaderSearchCategoryData, ..] ? TopRoom - HeaderRoom : TopRoom;
        grid.Padding = new Insets(Theme.Gutter, top, isSearched ? Theme.Gutter : _paddingRightWithSortingText, Theme.Gap);
        grid.ShowsThumb = isSearched;

        // Setting the source also keeps the old cells from being filled at the new position.
        grid.Source = this;
        grid.Position = 0;
        grid.Reload();
    }

    /// <summary>The title of the section at the top of the grid; empty when there is none.</summary>
    public string GetHeaderText() => _data.ElementAtOrDefault(grid.IndexAt(TopRoom + grid.Gap)) switch
    {
        HeaderSearchCategoryData header => header.headerText,
        ChooseSongItemData song => song.headerText ?? "",
        _ => "",
    };

    public void ScrollerJumpToCharIndex(string text)
    {
        var index = _data.FindIndex(entry => entry is HeaderSearchCategoryData header && header.headerText == text);
        if (index < 0)
            return;

        _jumps.Cancel();
        grid.JumpTo(grid.PositionOf(index) + HeaderRoom - TopRoom);
    }

    public void ScrollerJumpToElement(string songId, ChooseSongItem cell) => _jumps.JumpTo(songId, cell.CellIndex);

    /// <summary>Brings a song that was chosen elsewhere into view. Near an end of the grid it is selected in any case.</summary>
    public void TweenToSong(string songID, bool showSongPreview)
    {
        _jumps.Cancel();
        var index = _data.FindIndex(entry => entry is ChooseSongItemData song && song.songID == songID);
        if (index >= 0)
            _jumps.JumpTo(songID, index, select: showSongPreview || index < EndEntries || _data.Count - index <= EndEntries);
    }

    /// <summary>A cell has been selected or unselected.</summary>
    public void SetItemStretch(bool selected, ChooseSongItem cell, bool sortingTextSelected)
    {
        if (selected)
        {
            _searchView.ShowSongExpandView();
            return;
        }

        // While the selection only moves on, or the player is scrolling, the grid is where it should be.
        if (AppCoreDatas.Instance.PlaylistSongID != "" || grid.IsJumping)
            return;

        _jumps.OnCardClosed();
        if (!sortingTextSelected && cell.CellIndex < EndEntries && !grid.IsMoving)
            grid.JumpTo(0, SongJumps.EaseDuration, Ease.InQuad);
    }

    public void UpdateVisibleView()
    {
        foreach (var cell in grid.ShownCells.OfType<ChooseSongItem>())
            cell.UpdateSongItemsFromEvent();
    }

    public void ActiveScrollBehavior(bool active) => grid.ScrollEnabled = active;

    public CellSize SizeOf(int index)
    {
        var width = CalculateTemplateResizedWidth(grid.Size.X, grid, MAX_OBJECT_IN_GRID);
        return _data[index] is ChooseSongItemData ? new CellSize(width + SongCell.CaptionHeight, width) : new CellSize(HeaderHeight);
    }

    public string TypeOf(int index) => _data[index] is ChooseSongItemData ? nameof(ChooseSongItem) : nameof(HeaderSearchCategory);

    public VirtualCell CreateCell(int index) => _data[index] is ChooseSongItemData ? new ChooseSongItem() : new HeaderSearchCategory();

    public void Fill(VirtualCell cell, int index)
    {
        if (_data[index] is HeaderSearchCategoryData header)
            ((HeaderSearchCategory)cell).SetData(header);
        else
            ((ChooseSongItem)cell).SetDataSearch((ChooseSongItemData)_data[index], index);
    }

    protected override void OnCreate()
    {
        grid.DragEnded += _searchView.OnSearchEndDrag;
        grid.DragBegan += () =>
        {
            _jumps.Cancel();
            EventManager.Instance.SendEvent(EventSignal.SearchViewBeginScrolling, true);
            _searchView.OnSearchBeginDrag();
        };
    }

    private IEnumerable<BaseScrollerObject> _Sectioned(IEnumerable<SongInfo> songs)
    {
        foreach (var (song, index, title, startsSection) in SearchSections.Cut(_searchView.SearchSortingSelected, songs))
        {
            if (startsSection)
                yield return new HeaderSearchCategoryData { headerText = title, rowIndex = index };
            yield return _EntryOf(song, title);
        }
    }

    private ChooseSongItemData _EntryOf(SongInfo song, string? section) => new()
    {
        categoryID = song.catIds.FirstOrDefault() ?? NoCategory,
        songID = song.id,
        scrollerItemController = this,
        showSongItem = section is not null,
        headerText = section,
        songPackDatas = new SongPackDatas { songPackItem = SongPackManager.Instance.GetPrioritizedSongPackItemForSong(song.id) },
    };
}
