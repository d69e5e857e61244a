/*
 * Builds the list screen and ties the controller to its grid, keeping the controller for the rows
 * and _status for the empty state.
 */
namespace Pexmoor;

public sealed partial class SongPacksScreenView
{
    private SongPacksScreenController _scrollerGridContainer = null!;
    private ListStatus _status = null!;

    protected override Node BuildLayout()
    {
        var grid = BrowseKit.List(Theme.Gutter, Theme.Gap);
        _scrollerGridContainer = grid.Attach(new SongPacksScreenController(grid));
        return BrowseKit.ListScreen(TextId.SongPacksTitle, grid, _status = new ListStatus(Icons.Packs));
    }
}
