namespace Pexmoor;

public sealed partial class PlaylistHomeScreenView
{
    private const float RowGap = 24;

    private ScrollerGridPlaylistHomeController _scrollerGridContainer = null!;
    private FTUEExtraInfo _instructions = null!;

    protected override Node BuildLayout()
    {
        // The rows keep the gutters themselves, since the carousel runs from edge to edge.
        var grid = BrowseKit.List(sidePadding: 0, RowGap);
        var status = new ListStatus(Icons.Playlists);
        _scrollerGridContainer = grid.Attach(new ScrollerGridPlaylistHomeController(grid, status));
        return BrowseKit.ListScreen(TextId.PlaylistsTitle, grid, status).Holding(_instructions = new FTUEExtraInfo());
    }
}
