namespace Pexmoor;

/// <summary>Feeds a playlist's songs to its grid, and scrolls a song to the card before the screen selects it.</summary>
public sealed class PlaylistSongsScreenController(VirtualGrid grid, BaseSongListView playSongsView)
    : BaseScrollerGridElement, IGridSource
{
    public const int MAX_OBJECT_IN_GRID = 2;

    /// <summary>Longer than the card takes to leave, so that it is gone before the next song's comes.</summary>
    private const float _easeDuration = 0.22f;

    /// <summary>A square cover, at the width that it has on a phone, over its caption.</summary>
    private const float CellAspect = 480 / (480 + SongCell.CaptionHeight);

    private int _lastJump;

    public int CellCount => _data.Count;

    private List<PlaylistSongItem> ShownSongs => [.. grid.ShownCells.OfType<PlaylistSongItem>()];

    public void NumberOfElements(IEnumerable<ChooseSongItemData> rows)
    {
        _CancelJump();
        _data.Clear();
        foreach (var row in rows)
        {
            var single = PlaylistEvents.RunningSingleEventOn(SongData.Instance.GetCategory(row.categoryID));
            row.specialPlaylistRewardSongPlayed = single?.songsPlayed.Contains(row.songID) == true;
            _data.Add(row);
        }

        grid.Source ??= this;
        grid.Reload();
    }

    public bool Holds(string songId) => IndexOfSong(songId) >= 0;

    public void UpdateVisibleView() => ShownSongs.ForEach(cell => cell.UpdateSongItemsFromEvent());

    public void UpdateCovers() => ShownSongs.ForEach(cell => cell.LoadCover());

    public void ScrollerJumpToElement(PlaylistSongItem cell)
    {
        if (cell.RowIndex < 0)
            Log.Info($"PlaylistSongsScreenController : ScrollerJumpToElement songIndex is invalid :  {cell.RowIndex}");
        else
            _JumpTo(cell.SongID, cell.RowIndex);
    }

    public override void ScrollerJumpToElementWithIndex(string songId, int rowIndex)
    {
        if (rowIndex < 0)
            Log.Info($"PlaylistSongsScreenController : ScrollerJumpToElementWithIndex songIndex is invalid :  {rowIndex}");
        else
            _JumpTo(songId, rowIndex);
    }

    public void TweenToSong(string songId)
    {
        _CancelJump();
        if (IndexOfSong(songId) is >= 0 and var index)
            ScrollerJumpToElementWithIndex(songId, index);
    }

    /// <summary>Takes away the room that let the last rows rise above the card.</summary>
    public void OnCardClosed() => _SetRoomBelow(Theme.Gap);

    public CellSize SizeOf(int index)
    {
        var width = CalculateTemplateResizedWidth(grid.Size.X, grid, MAX_OBJECT_IN_GRID);
        return new CellSize(width / CellAspect, width);
    }

    public string TypeOf(int index) => "PlaylistSong";

    public VirtualCell CreateCell(int index) => new PlaylistSongItem();

    public void Fill(VirtualCell cell, int index) =>
        ((PlaylistSongItem)cell).SetDataSearch(_data[index] as ChooseSongItemData, index);

    private void _SetRoomBelow(float room) => grid.Padding = grid.Padding with { Bottom = room };

    // A jump that is replaced still completes, and must not select the song that it was meant for.
    private void _CancelJump() => _lastJump++;

    private void _JumpTo(string songId, int index)
    {
        var jump = ++_lastJump;
        var position = UIManager.Instance.View<CoverExpandView>().PositionAbove(grid, index);
        _SetRoomBelow(Math.Max(Theme.Gap, grid.ViewportLength + position - grid.PositionOf(index, cellPoint: 1)));
        grid.JumpTo(position, _easeDuration, Ease.InQuad, () =>
        {
            if (jump == _lastJump)
                playSongsView.OnFoundItem(ShownSongs.Find(cell => cell.DataIndex == index && cell.SongID == songId), false);
        });
    }
}
