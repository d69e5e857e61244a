namespace Pexmoor;

/// <summary>How each sort order cuts the songs into titled sections, and what its side index shows.</summary>
public static class SearchSections
{
    private const string OtherInitial = "#";

    /// <summary>The titles of all sections that the order can have.</summary>
    public static IReadOnlyList<string> TitlesOf(SortingOptions sort) => sort switch
    {
        SortingOptions.Difficulty => SongData.Instance.DifficultySortingOptions,
        SortingOptions.Coaches => SongData.Instance.CoachesSortingOptions,
        SortingOptions.VZVersion => SongData.Instance.VZVersionSortingOptions,
        _ => SongData.Instance.AlphabeticalSortingOptions,
    };

    /// <summary>The title as the narrow side index shows it.</summary>
    public static string ShortTitle(SortingOptions sort, string title) => sort switch
    {
        SortingOptions.Difficulty => title == nameof(SortDifficultyType.Extreme) ? "X" : title[..1],
        SortingOptions.Coaches => $"{(int)Enum.Parse<SortCoachesType>(title)}",
        SortingOptions.VZVersion => title[^2..],
        _ => title,
    };

    /// <summary>The songs, which are in that order already, each with its place among them and its section.</summary>
    /// <remarks>Songs that fit no section are left out. Those below the first come before it, under its title but no header.</remarks>
    public static IEnumerable<(SongInfo Song, int Index, string Title, bool StartsSection)> Cut(SortingOptions sort, IEnumerable<SongInfo> songs)
    {
        var titled = songs.Select((song, index) => (Song: song, Index: index, Title: TitleOf(sort, song)));
        if (sort == SortingOptions.Alphabetical)
            titled = titled.OrderBy(entry => entry.Title != OtherInitial);

        var current = "";
        foreach (var (song, index, title) in titled)
        {
            if (title is null)
                continue;

            yield return (song, index, title == "" ? TitlesOf(sort)[0] : title, title != current);
            current = title;
        }
    }

    /// <summary>Null for a song beyond the last section, empty for one before the first.</summary>
    private static string? TitleOf(SortingOptions sort, SongInfo song) => sort switch
    {
        SortingOptions.Difficulty => Numbered(sort, song.difficulty),
        SortingOptions.Coaches => Numbered(sort, song.coaches),
        SortingOptions.VZVersion => song.vzversion > 0 ? SongData.vzversionPrefix + song.vzversion : null,
        _ => song.name is [var first, ..] && char.IsAsciiLetter(first) ? $"{char.ToUpperInvariant(first)}" : OtherInitial,
    };

    private static string? Numbered(SortingOptions sort, int number) => number < 1 ? "" : TitlesOf(sort).ElementAtOrDefault(number - 1);
}
