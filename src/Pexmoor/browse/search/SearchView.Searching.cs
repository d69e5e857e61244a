/*
 * Finds the songs that match the typed text and the filter, and passes their ids to the grid.
 * Typing, clearing and changing the filter all end in SearchSongs, which updates the icons, runs
 * _FindSongs, shows or hides the empty message and refreshes the section title. The last result is
 * kept with its text so that further typing can narrow it; code that changes the order or the
 * filter must empty that list first. Typing is reported after a pause, the other two at once.
 */
using System.Globalization;

namespace Pexmoor;

// The text and the filter.
public sealed partial class SearchView
{
    private const float TypingPause = 3;
    private const int IndexReturnFrames = 5;

    /// <summary>The songs that the last pass found, and the text it found them for.</summary>
    private List<SongInfo> _tempSongInfo = [];
    private string _tempSongInfoText = "";
    private string _searchSongValue = "";
    private FilterValueType _filterType;
    private bool _hasUserSearched;
    private Routine? _searchEventRoutine;

    /// <summary>
    /// A lazy query: the ids are read from the list when the receiver enumerates it.
    /// </summary>
    private IEnumerable<string> _pooledObjectsName => _tempSongInfo.Select(song => song.id);

    public void FilterValue(int value)
    {
        // A number that the enum does not define leaves the earlier filter in place.
        if (Enum.IsDefined((FilterValueType)value))
            _filterType = (FilterValueType)value;
    }

    /// <summary>Lists the songs that pass the filter and hold every word of the text in their name or artist.</summary>
    /// <param name="isSearched">Whether to report the search at once.</param>
    /// <param name="id">The view about to be shown, if any.</param>
    public void SearchSongs(bool isSearched, ControllerViewID id = ControllerViewID.None)
    {
        _UnselectSong(false, id);
        var text = _searchSongValue = _inputField.Text;
        (_clearTextBtn.Active, _magnifierImageObject.Active) = (text != "", text == "");
        _hasUserSearched = !string.IsNullOrWhiteSpace(text);
        // Text of blanks alone changes the icons but leaves the listed songs as they are.
        if (text != "" && !_hasUserSearched)
            return;

        // The callback reads the fields when it runs, so after several quick searches each delayed
        // call follows the newest state.
        UI.DelayFrameCall(_ShowIndexUnlessSearching, _hasUserSearched ? SettleFrames : IndexReturnFrames);
        _FindSongs(text);
        if (_tempSongInfo.Count == 0)
            _noResultContainer.ShowEmpty(TextId.NoSongFound);
        else
            _noResultContainer.Hide();
        if (isSearched && _tempSongInfo.Count > 0)
            _SendSearchEvent(KvornManager.SongSearchType.NONE);

        _scrollerGridContainer.DoSearch(_pooledObjectsName, _hasUserSearched);
        HighlightSortingText();
    }

    /// <summary>
    /// Judges one UTF-16 unit at a time. Refusing surrogates keeps out characters that need two
    /// units, which includes most emoji.
    /// </summary>
    private static bool _IsSearchable(char character) => char.GetUnicodeCategory(character)
        is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.Surrogate or UnicodeCategory.ModifierSymbol or UnicodeCategory.OtherSymbol);

    private static bool _Holds(SongInfo song, string[] words)
    {
        var (name, artist) = (song.name.ToLower(CultureInfo.CurrentCulture), song.artist.ToLower(CultureInfo.CurrentCulture));
        // Each word may match in either place, so "blue anna" finds "Blue Sky" by "Anna". An empty
        // word is held by every string, so empty text passes all songs and doubled spaces do no
        // harm.
        return Array.TrueForAll(words, word => name.Contains(word) || artist.Contains(word));
    }

    // A text that only grew can find no song that the shorter one missed.
    private void _FindSongs(string text)
    {
        // Going from "lo" to "lov" searches only the last result, while going back to "lo" reads
        // the whole catalogue. An empty last result also forces a full read, which is what callers
        // rely on when they clear the list.
        var narrows = _tempSongInfo.Count > 0 && text.StartsWith(_tempSongInfoText, StringComparison.Ordinal);
        var words = text.ToLower(CultureInfo.CurrentCulture).Trim().Split(' ');
        _tempSongInfoText = text;
        // The new list is filled completely before it replaces the old one, which may be its
        // source. With a filter set, a song passes if it shares at least one bit with it.
        _tempSongInfo =
        [
            .. (narrows ? _tempSongInfo : SongData.Instance.SortedSongInfo)
                .Where(song => (_filterType == FilterValueType.NoFilter || (_filterType & song.filterValue) != 0) && _Holds(song, words)),
        ];
    }

    private void _ShowIndexUnlessSearching()
    {
        if (_hasUserSearched || _tempSongInfo.Count == 0)
            HideSearchSortTextView();
        else
            ShowSearchSortTextView();
    }

    private void _OnTextChanged()
    {
        // Each change restarts the wait, so a run of quick typing yields one report.
        _searchEventRoutine?.Stop();
        _searchEventRoutine = After(TypingPause, () => _SendSearchEvent(KvornManager.SongSearchType.MadeNewSearch));
        SearchSongs(isSearched: false);
    }

    private void _OnFilterChanged(int index)
    {
        FilterValue(index);
        // Otherwise unchanged text would count as narrowing, and songs that the former filter had
        // dropped could not return.
        _tempSongInfo.Clear();
        SearchSongs(isSearched: true);
    }

    private void _ClearText()
    {
        _inputField.SetSilently("");
        // Drops the report still waiting for the old text, since the search below makes its own.
        _searchEventRoutine?.Stop();
        SearchSongs(isSearched: true);
        PlaySound(SoundIDEnum.KeyboardDel);
    }

    private void _SendSearchEvent(KvornManager.SongSearchType reason) => KvornManager.Instance.SendSongSearch(new KvornManager.SongSearch
    {
        userSearch = _hasUserSearched,
        keyword = _searchSongValue,
        nbResults = _tempSongInfo.Count,
        reasonNoSearch = reason == KvornManager.SongSearchType.NONE ? "" : $"{reason}",
    });
}
