/*
 * Keeps the chosen sort order and the parts of the screen that depend on it: the button's text,
 * the side index and the title of the section on top. A new order is stored, the catalogue is
 * sorted, and the search runs again to refill the grid. Scrolling calls HighlightSortingText,
 * which follows the grid's current section. A tap on the index travels back as an event and makes
 * the grid jump to that title.
 */
namespace Pexmoor;

// The sort order, the side index and the title of the section at the top.
public sealed partial class SearchView
{
    public SortingOptions SearchSortingSelected { get; private set; }

    /// <summary>The section title that was shown last.</summary>
    public string SearchHeaderText { get; private set; } = "";

    public void UpdateSearchSortingOptionSelected(SortingOptions option)
    {
        SearchSortingSelected = option;
        _ApplySort();
        SearchSongs(isSearched: false);
        // The search has only scheduled its own update of the index some frames ahead; this one
        // takes effect at once.
        _ShowIndexUnlessSearching();
    }

    /// <summary>Names the order on its button, and reports it when the player has just chosen it.</summary>
    public void setSortingOptionButtonText(bool selectedFromMenu)
    {
        _sortingName.SetLocId(SearchSortingOptionsPopup.TextOf(SearchSortingSelected));
        // An order without titles is reported as alphabetical, because the first title is read
        // below and an empty list would throw.
        var sort = SearchSections.TitlesOf(SearchSortingSelected).Count > 0 ? SearchSortingSelected : SortingOptions.Alphabetical;
        if (selectedFromMenu)
            _HandleAlphabeticalSearchTracking(sort, SearchSections.TitlesOf(sort)[0]);
    }

    public void HighlightSortingText()
    {
        var title = _scrollerGridContainer.GetHeaderText();
        // Scrolling calls this often, so the label and the event are left alone until the title
        // really changes.
        if (title == "" || title == SearchHeaderText)
            return;

        SearchHeaderText = title;
        _sortingHeaderText.SetText(title);
        EventManager.Instance.SendEvent(EventSignal.SortingTextHighlighted, title);
    }

    public void ShowSearchSortTextView()
    {
        // Keeps the index hidden until the tutorial is done, even when a delayed call from a
        // search arrives.
        if (!IsLive || !_isSearchFTUEDone)
            return;

        _serachSortTexContainer.Active = _headerItemObject.Active = true;
        // Brings SearchHeaderText up to date before the index is rebuilt with it.
        HighlightSortingText();
        _serachSortTexContainer.Rebuild(SearchSortingSelected, SearchHeaderText);
    }

    public void HideSearchSortTextView() => _serachSortTexContainer.Active = _headerItemObject.Active = false;

    private static void _HandleAlphabeticalSearchTracking(SortingOptions sort, string letter)
    {
        var reason = sort switch
        {
            SortingOptions.Difficulty => KvornManager.SongSearchType.DifficultyWiseSorting,
            SortingOptions.Coaches => KvornManager.SongSearchType.CoachWiseSorting,
            SortingOptions.VZVersion => KvornManager.SongSearchType.VZVersionWiseSorting,
            _ => KvornManager.SongSearchType.AlphabeticalSearch,
        };
        KvornManager.Instance.SendSongSearch(new KvornManager.SongSearch { reasonNoSearch = $"{reason}", letter_click = letter });
    }

    private void _ApplySort()
    {
        // An emptied result makes the next search read the sorted catalogue instead of narrowing a
        // list in the old order.
        _tempSongInfo.Clear();
        SongData.Instance.SortSongData(SearchSortingSelected);
    }

    private void _OnIndexTapped(string title)
    {
        _UnselectSong(sortingTextSelected: true);
        _scrollerGridContainer.ScrollerJumpToCharIndex(title);
        _HandleAlphabeticalSearchTracking(SearchSortingSelected, title);
    }

    private void _OnSortToggled(bool isOn)
    {
        // Switching off is the popup's closing action at work and needs no answer.
        if (!isOn)
            return;

        // The popup drops this action after running it, so it has to be set at every opening.
        UI.View<SearchSortingOptionsPopup>().OnClosePopupAction = () => _sortingOptionButton.IsOn = false;
        PlaySound(SoundIDEnum.Snap);
        UI.ShowView(ControllerViewID.SearchSortingOptionsPopup);
    }
}
