namespace Pexmoor;

/// <summary>Scrolls a song's row to just above the card, and then has the screen select the song.</summary>
public sealed class SongJumps(VirtualGrid grid, BaseSongListView screen)
{
    /// <summary>Longer than the card takes to leave, so that it is gone before the next song's comes.</summary>
    public const float EaseDuration = 0.22f;

    private int _lastJump;

    /// <summary>A jump that is replaced still completes, and must not select the song that it was meant for.</summary>
    public void Cancel() => _lastJump++;

    /// <summary>Takes away the room that let the last rows rise above the card.</summary>
    public void OnCardClosed() => _SetRoomBelow(Theme.Gap);

    public void JumpTo(string songId, int index, bool select = true)
    {
        var jump = ++_lastJump;
        var position = UIManager.Instance.View<CoverExpandView>().PositionAbove(grid, index);
        _SetRoomBelow(Math.Max(Theme.Gap, grid.ViewportLength + position - grid.PositionOf(index, cellPoint: 1)));
        grid.JumpTo(position, EaseDuration, Ease.InQuad, () =>
        {
            if (select && jump == _lastJump)
                screen.OnFoundItem(grid.CellOf(index) is SongCell cell && cell.SongID == songId ? cell : null, fromScroll: false);
        });
    }

    private void _SetRoomBelow(float room) => grid.Padding = grid.Padding with { Bottom = room };
}
