/*
 * Acts as the source of a two-column grid of songs and as the way to move the grid to one of them.
 * NumberOfElements fills the inherited _data, and the grid then asks SizeOf, TypeOf, CreateCell
 * and Fill for its cells. Jumps go through one SongJumps, which is cancelled whenever the rows are
 * replaced.
 */
namespace Pexmoor;

/// <summary>Feeds a playlist's songs to its grid, and scrolls a song to the card before the screen selects it.</summary>
public sealed class PlaylistSongsScreenController(VirtualGrid grid, BaseSongListView playSongsView)
    : BaseScrollerGridElement, IGridSource
{
    /// <summary>
    /// The screen also divides by this to number the rows, so cell width and row numbers change
    /// together.
    /// </summary>
    public const int MAX_OBJECT_IN_GRID = 2;

    /// <summary>A square cover, at the width that it has on a phone, over its caption.</summary>
    private const float CellAspect = 480 / (480 + SongCell.CaptionHeight);

    private readonly SongJumps _jumps = new(grid, playSongsView);

    public int CellCount => _data.Count;

    /// <summary>
    /// Holds just the cells on show; the others get their data from Fill.
    /// </summary>
    private List<PlaylistSongItem> ShownSongs => [.. grid.ShownCells.OfType<PlaylistSongItem>()];

    public void NumberOfElements(IEnumerable<ChooseSongItemData> rows)
    {
        _jumps.Cancel();
        // The rows may be a lazy sequence, as they are walked once, but they must not read _data,
        // which is already empty here.
        _data.Clear();
        foreach (var row in rows)
        {
            var single = PlaylistEvents.RunningSingleEventOn(SongData.Instance.GetCategory(row.categoryID));
            // Without a running single event the left side is null, and comparing with true turns
            // that into false.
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
            _jumps.JumpTo(cell.SongID, cell.RowIndex);
    }

    public override void ScrollerJumpToElementWithIndex(string songId, int rowIndex)
    {
        if (rowIndex < 0)
            Log.Info($"PlaylistSongsScreenController : ScrollerJumpToElementWithIndex songIndex is invalid :  {rowIndex}");
        else
            _jumps.JumpTo(songId, rowIndex);
    }

    public void TweenToSong(string songId)
    {
        _jumps.Cancel();
        // For a song that is not in the list, the earlier jump is still cancelled and no new one
        // starts.
        if (IndexOfSong(songId) is >= 0 and var index)
            ScrollerJumpToElementWithIndex(songId, index);
    }

    public void OnCardClosed() => _jumps.OnCardClosed();

    public CellSize SizeOf(int index)
    {
        // Dividing the width by the aspect, which is width over height, gives the height of the
        // cover and its caption together.
        var width = CalculateTemplateResizedWidth(grid.Size.X, grid, MAX_OBJECT_IN_GRID);
        return new CellSize(width / CellAspect, width);
    }

    public string TypeOf(int index) => "PlaylistSong";

    public VirtualCell CreateCell(int index) => new PlaylistSongItem();

    /// <summary>
    /// The cast holds because CreateCell makes nothing but PlaylistSongItem.
    /// </summary>
    public void Fill(VirtualCell cell, int index) =>
        ((PlaylistSongItem)cell).SetDataSearch(_data[index] as ChooseSongItemData, index);
}
