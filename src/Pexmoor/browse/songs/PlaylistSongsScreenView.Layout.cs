namespace Pexmoor;

public sealed partial class PlaylistSongsScreenView
{
    /// <summary>Keeps the tutorial's outline clear of the covers.</summary>
    private const float ZoneReach = 24;

    private readonly Label _title = Kit.Title();
    private readonly VirtualGrid _grid = Kit.List().Padded(new Insets(Theme.Gutter, 16, Theme.Gutter, Theme.Gap));
    private readonly ListStatus _status = new(Icons.Music);
    private readonly PlaylistSongsLiveEventInfo _playlistLiveEventInfo = new();
    private readonly FTUEExtraInfo _instructions = new(TextId.TutorialPickSong);
    private PlaylistSongsInfoTab _playlistInfoTabView = null!;
    private PlaylistSongsScreenController _scrollerGridContainer = null!;

    protected override Node BuildLayout() => Kit.TabScreen(
            Kit.Header(null, _title).At(Anchor.TopEdge, Insets.Of(Theme.Gutter, 0)),
            _playlistInfoTabView = new PlaylistSongsInfoTab(_title),

            // The tutorial leaves all of this open, for the card with its Dance button lies over it.
            Kit.Column(
                    Kit.Stack(_grid.With(_scrollerGridContainer = new(_grid, this)), _status).Growing(),
                    _playlistLiveEventInfo)
                .Gapped(0).Growing().Spaced(Insets.Of(-ZoneReach, 0)).Padded(Insets.Of(ZoneReach, 0))
                .Named(FTUECatalogue.ZoneName),
            _instructions);
}
