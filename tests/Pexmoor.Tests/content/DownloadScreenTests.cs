/*
 * Checks that the view on show and the free storage decide what is downloaded and when. The
 * constructor puts probe views for the needed screens on the stage, Show switches between them,
 * and ContentRig records the requests whose order or absence the tests read.
 */
using static Pexmoor.Tests.ContentRig;

namespace Pexmoor.Tests;

/// <summary>How the screen on view steers the downloads.</summary>
public sealed class DownloadScreenTests : IDisposable
{
    private readonly ContentRig _rig = new();

    public DownloadScreenTests()
    {
        ControllerViewID[] screens =
        [
            ControllerViewID.HomeView, ControllerViewID.PlaylistView, ControllerViewID.PlaylistSongsScreenView,
            ControllerViewID.DanceView,
        ];
        _rig.Stage.Add(new Node(UIScene.Create([.. screens.Select(id => new ProbeView(id, ControllerView.ViewType.Screen))])));
        _rig.Stage.Step();
    }

    private static DownloadManager Downloads => DownloadManager.Instance;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_selected_song_comes_first_then_the_cells_in_sight_then_each_kind_in_turn()
    {
        Show(ControllerViewID.PlaylistSongsScreenView);
        // Holds the list back until the selection and the sort handler are in place; otherwise
        // requests could go out in another order.
        Downloads.StopDLPrioList = true;
        _rig.Load([Song("a"), Song("b"), Song("c"), Song("d")], new SongCategory { id = "list", images = _rig.Picture("cover") });
        GameManager.Instance.SetCurrentSongID("d", "list");
        EventManager.Instance.RegisterEvent(this, EventSignal.SongDownloadSort, _ =>
            Downloads.DownloadSongsSetSortValues(1, [new Cell("b"), new Cell("c")], 1, 2));
        Downloads.StopDLPrioList = false;

        // Drain answers from the catalogue request on. Only the first seven are compared, which
        // leaves the place of the covers of b and c open.
        Assert.Equal(
            [
                "songs/d/bundle.zip", "songs/d/assets/app/d_cover.jpg", "songs/c/bundle.zip", "songs/b/bundle.zip", "cover",
                "songs/a/bundle.zip", "songs/a/assets/app/a_cover.jpg",
            ],
            _rig.Drain().Take(7));
    }

    [Fact]
    public void Low_storage_stops_the_list_and_is_announced_only_after_the_dance()
    {
        Show(ControllerViewID.DanceView);
        // One megabyte below the 700 that suffice further down, so the two values together pin the
        // limit.
        _rig.App.DeviceSettings.FreeBytes = 699L << 20;
        Assert.Equal(PromiseState.Resolved, _rig.Load([Song("a")]).State);
        _rig.Stage.Wait(1);
        // The stop is already in force here, but the dance stays on view.
        Assert.Equal((true, ControllerViewID.DanceView), (Downloads.StopNoFreeSpace, UIManager.Instance.CurrentPage));

        Show(ControllerViewID.PlaylistView);
        // Leaving the dance lets the announcement through, seen as the move to the home view.
        _rig.Stage.Until(() => UIManager.Instance.CurrentPage == ControllerViewID.HomeView);
        Assert.False(Downloads.IsFileDownloaded("a"));

        _rig.App.DeviceSettings.FreeBytes = 700L << 20;
        // Called after the space is raised, so that the list starts again with enough room.
        Downloads.ResetNoFreeSpaceState();
        Assert.Contains("songs/a/bundle.zip", _rig.Drain());
    }

    /// <summary>
    /// Gives the stage a second after the switch, so that the new view is in place before the test
    /// goes on.
    /// </summary>
    private void Show(ControllerViewID id)
    {
        UIManager.Instance.ShowView(id);
        _rig.Stage.Wait(1);
    }

    private sealed record Cell(string DownloadId) : IDownloadItem;
}
