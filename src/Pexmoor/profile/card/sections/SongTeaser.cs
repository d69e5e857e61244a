namespace Pexmoor;

/// <summary>How a section names a song: its cover, and its title and artist, which slide when too long.</summary>
internal sealed class SongTeaser(float coverSize)
{
    private readonly TextScroller _textScrollerSong = new(Kit.Strong());
    private readonly TextScroller _textScrollerArtist = new(Kit.Caption());

    public Picture Cover { get; } = Kit.Picture().Sized(coverSize).With(cover => cover.Radius = coverSize / 7);

    /// <summary>The song, if the catalogue has both its title and its artist.</summary>
    public static SongInfo? Find(string? songId) =>
        SongData.Instance.GetSong(songId) is { name.Length: > 0, artist.Length: > 0 } song ? song : null;

    public Node Names() => Kit.Lines(_textScrollerSong, _textScrollerArtist);

    /// <summary>False, with nothing shown, for a song that cannot be named.</summary>
    public bool Show(string songId)
    {
        if (Find(songId) is not { } song)
            return false;

        (_textScrollerSong.ScrolledText.Text, _textScrollerArtist.ScrolledText.Text) = (song.name, song.artist);
        _textScrollerSong.StartScrolling();
        _textScrollerArtist.StartScrolling();
        Cover.ShowSongCover(songId);
        return true;
    }
}
