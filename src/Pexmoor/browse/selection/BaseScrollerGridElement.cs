namespace Pexmoor;

/// <summary>The base of the song grids: their entries, and the hooks through which they scroll to a song.</summary>
public class BaseScrollerGridElement : BaseCalculateGridElement
{
    private const int SongsInRow = 3;

    protected readonly List<BaseScrollerObject> _data = [];

    public virtual void SetPaddersStretch(bool previouslySelected) { }

    public virtual void SetItemStretch(Node layoutItem, Node layoutgroup, bool previousSelected, bool showMinAnim) { }

    public virtual void ScrollerJumpToElementWithIndex(string songId, int rowIndex) { }

    public virtual void ScrollerJumpToElementWithIndexAndPreview(string songId, int rowIndex, bool showSongPreviw) { }

    /// <summary>Jumps to the row of a song, in a list whose rows hold three.</summary>
    public void TweenToSong(string songID, bool showSongPreview)
    {
        if (IndexOfSong(songID) is >= 0 and var index)
            ScrollerJumpToElementWithIndexAndPreview(songID, index / SongsInRow, showSongPreview);
    }

    /// <summary>The place of the song's first entry; -1 when the grid has none.</summary>
    protected int IndexOfSong(string songId) =>
        _data.FindIndex(entry => entry is ChooseSongItemData song && song.songID == songId);
}
