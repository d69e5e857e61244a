/*
 * Builds the song list on display, with its orders and section labels, from the received songs.
 * Sorting by name is the full rebuild: it refills the id lookup, drops repeated and hidden songs,
 * and renews the alphabet and edition labels. The other orders only rearrange the list that the
 * last rebuild left, so a name sort must come first after new songs arrive.
 */
namespace Pexmoor;

public sealed partial class SongData
{
    private readonly List<string> _alphabeticalSortingOptions = [];
    private readonly List<string> _vzversionSortingOptions = [];
    private readonly List<string> _coachesSortingOptions = [.. Enum.GetNames<SortCoachesType>()];
    private readonly List<string> _difficultySortingOptions = [.. Enum.GetNames<SortDifficultyType>()];
    private List<SongInfo> _sortedSongInfo = [];

    /// <summary>The displayed songs, in the order last chosen.</summary>
    public IReadOnlyList<SongInfo> SortedSongInfo => _sortedSongInfo;

    public IReadOnlyList<string> AlphabeticalSortingOptions => _alphabeticalSortingOptions;

    /// <summary>One label for each game edition, the newest first.</summary>
    public IReadOnlyList<string> VZVersionSortingOptions => _vzversionSortingOptions;

    public IReadOnlyList<string> CoachesSortingOptions => _coachesSortingOptions;

    public IReadOnlyList<string> DifficultySortingOptions => _difficultySortingOptions;

    /// <summary>
    /// Null when the index is negative or past the last label.
    /// </summary>
    public string? GetVZVersionAtIndex(int index) => _vzversionSortingOptions.ElementAtOrDefault(index);

    public void SortSongData(SortingOptions option)
    {
        switch (option)
        {
            case SortingOptions.Difficulty:
                SortSongs((a, b) => a.difficulty.CompareTo(b.difficulty));
                break;
            case SortingOptions.Coaches:
                SortSongs((a, b) => a.coaches.CompareTo(b.coaches));
                break;
            case SortingOptions.VZVersion:
                // The operands are swapped so that the newest edition comes first, in step with
                // the edition labels.
                SortSongs((a, b) => b.vzversion.CompareTo(a.vzversion));
                break;
            default:
                _SortSongsDataByName();
                break;
        }
    }

    /// <summary>Sets the edition of the received songs from <paramref name="start"/> up to, not including, the end.</summary>
    public void SetVZVersion(int start, int end, int version)
    {
        // The slice is a new array of the same song objects, so the change reaches the catalogue;
        // a range outside the array throws.
        foreach (var song in _songInfos[start..end])
        {
            song.vzversion = version;
            Log.Warning($"SongData: edition of {song.id} set to {version}");
        }
    }

    /// <summary>
    /// List.Sort does not keep equal items in order, so the name settles ties.
    /// </summary>
    private void SortSongs(Comparison<SongInfo> compare) => _sortedSongInfo.Sort((a, b) =>
        compare(a, b) is not 0 and var order ? order : string.Compare(a.name, b.name, StringComparison.CurrentCulture));

    private void _SortSongsDataByName()
    {
        _songInfoById.Clear();
        List<SongInfo> displayed = [];
        foreach (var song in _songInfos)
        {
            // The first song with an id wins. A hidden one still enters the lookup but is not
            // displayed.
            if (!_songInfoById.TryAdd(song.id, song))
                Log.Warning($"Song ID : {song.id} is already in the dictionary");
            else if (!IsHidden(song.id))
                displayed.Add(song);
        }

        FillAlphabeticalSortingOptionsList();
        SortVZVerionsListDesc(displayed);

        // Names that are empty or open with a symbol go first, those with '#' leading and the rest
        // as received. For example "", "¿Que?", "#1", "abc", "99" becomes "#1", "", "¿Que?", "99",
        // "abc".
        var startsWithWord = displayed.ToLookup(song => song.name is [var first, ..] && char.IsLetterOrDigit(first));
        _sortedSongInfo =
        [
            .. startsWithWord[false].OrderBy(song => !song.name.StartsWith('#')),
            .. startsWithWord[true].OrderBy(song => song.name, StringComparer.OrdinalIgnoreCase),
        ];
    }

    private void FillAlphabeticalSortingOptionsList()
    {
        _alphabeticalSortingOptions.Clear();
        _alphabeticalSortingOptions.AddRange("#ABCDEFGHIJKLMNOPQRSTUVWXYZ".Select(letter => letter.ToString()));
    }

    private void SortVZVerionsListDesc(List<SongInfo> songs)
    {
        // Editions 2, 0, 5, 2 give two labels, for 5 and then 2, since 0 means no edition.
        var editions = songs.Select(song => song.vzversion).Where(edition => edition > 0).Distinct().OrderDescending();
        _vzversionSortingOptions.Clear();
        _vzversionSortingOptions.AddRange(editions.Select(edition => vzversionPrefix + edition));
    }
}
