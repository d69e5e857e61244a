/*
 * Lays out the leaderboards page, with one grid for each tab. The timer and both grids start
 * inactive; the tab handlers switch on what belongs to the chosen tab, and a grid reads its board
 * when it is enabled.
 */
namespace Pexmoor;

public sealed partial class LeaderBoardView
{
    private readonly ScrollerLeaderBoardContainer _allTimeGrid = new(LeaderBoardManager.TabType.allTime);
    private readonly ScrollerLeaderBoardContainer _weeklyGrid = new(LeaderBoardManager.TabType.weekly);
    private readonly LeaderBoardTimer _timer = new();
    /// <summary>
    /// Null until BuildLayout assigns it, as are the other controls below, so handlers can be
    /// attached only after the layout exists.
    /// </summary>
    private Button _closeButton = null!;
    private Button _reloadButton = null!;
    private Toggle _allTimeToggle = null!;
    private Toggle _weeklyToggle = null!;

    protected override ViewTransition Transition => ViewTransition.Slide;

    protected override Node BuildLayout() => Kit.Page(
        Kit.Header(
            _closeButton = Kit.IconButton(Icons.Back).Named("Close"),
            Kit.Title(TextId.LeaderboardsHeading),
            _reloadButton = Kit.IconButton(Icons.Refresh).Named("Reload")).Spaced(new Insets(Bottom: -24)),
        Kit.Tabs(_allTimeToggle = Kit.Tab(TextId.AllTime), _weeklyToggle = Kit.Tab(TextId.ThisWeek)),
        _timer.Inactive(),
        _allTimeGrid.Growing().Inactive(),
        _weeklyGrid.Growing().Inactive()).Gapped(24).Padded(new Insets(Theme.Gutter, 0, Theme.Gutter, Theme.Gutter));
}
