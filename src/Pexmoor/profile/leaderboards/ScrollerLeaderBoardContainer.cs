/*
 * Shows one board, chosen by the tab type, as a podium, a list and a pinned row. NumberOfElements
 * is the single path to the screen: enabling, refresh signals, a finished reload and the end of a
 * league all lead to it. It copies the board's rows, picks the status message and reloads the
 * grid, which then asks back through the IGridSource methods. Those methods translate a grid index
 * into a row through PodiumPlace and RowAt.
 */
using TabType = Pexmoor.LeaderBoardManager.TabType;

namespace Pexmoor;

/// <summary>One leaderboard: the first three on a podium, the others in a list, and the player's own row pinned below.</summary>
public sealed class ScrollerLeaderBoardContainer : Node, IGridSource
{
    /// <summary>The rows that stand on the podium, from left to right.</summary>
    private static readonly int[] s_podiumOrder = [1, 0, 2];

    private readonly TabType tabType;
    private readonly VirtualGrid _list;
    private readonly ListStatus _status = new(Icons.Podium);
    private readonly LeaderBoardPlayer currentLeaderBoardPlayer = LeaderBoardPlayer.AsRow(isOwn: true);
    private List<LeaderBoardListData> _data = [];
    private LeaderBoardListData? currentPlayerRankData;

    public ScrollerLeaderBoardContainer(TabType tab)
    {
        (tabType, Flow, Gap) = (tab, Flow.Column, 20);
        Add(_list = Kit.List(this).Gapped(Theme.SmallGap), currentLeaderBoardPlayer.Named("Pinned"), _status.At(Anchor.Fill));
    }

    public int CellCount => _data.Count;

    private bool IsWeekly => tabType == TabType.weekly;

    private LeaderBoardData Board =>
        IsWeekly ? LeaderBoardManager.Instance.LeaderBoardWeeklyData : LeaderBoardManager.Instance.LeaderBoardAllTimeData;

    /// <summary>
    /// Plain rows take their height from the breadth: 975 / 6.5 gives 150. Podium widths are
    /// rounded down so that three cells do not outgrow their line.
    /// </summary>
    public CellSize SizeOf(int index) => PodiumPlace(index) is null
        ? new CellSize(_list.Breadth / LeaderBoardPlayer.RowAspect)
        : new CellSize(LeaderBoardPlayer.PodiumHeight, MathF.Floor(_list.BreadthOf(s_podiumOrder.Length)), Grow: 1);

    /// <summary>
    /// A cell builds its node once, on its first data, and cannot change shape later. The type
    /// therefore separates each podium place and the player's own cell from the rest.
    /// </summary>
    public string TypeOf(int index) => $"{PodiumPlace(index)} {IsOwn(index)}";

    public VirtualCell CreateCell(int index) => IsOwn(index)
        ? new CurrentLeaderBoardPlayerCellView(PodiumPlace(index))
        : new LeaderBoardPlayerCellView(PodiumPlace(index));

    public void Fill(VirtualCell cell, int index) => ((LeaderBoardPlayerCellView)cell).SetData(RowAt(index));

    /// <summary>Fetches the list again, and then wakes the control that asked for it.</summary>
    public void ReloadData(Control reloadButton)
    {
        // Rows already on screen stay visible during a refresh; only an empty list shows the
        // waiting state.
        if (_data is [])
            _status.ShowWaiting();

        var downloads = OnDemandDownloadManager.Instance;
        (IsWeekly ? downloads.LoadLeaderBoardWeeklyData() : downloads.LoadLeaderBoardAllTimeData()).Always(() =>
        {
            ResetScrollData();
            (reloadButton.Interactable, reloadButton.Opacity) = (true, 1);
        });
    }

    public void ResetScrollData() => NumberOfElements();

    protected override void OnEnable()
    {
        // Assigned without a fallback, so a row kept from an earlier showing is dropped if the
        // board has none now.
        currentPlayerRankData = Board.playerRankData;
        var signals = EventManager.Instance;
        signals.RegisterEvent(this, IsWeekly ? EventSignal.WeeklyDataRefreshed : EventSignal.AllTimeDataRefreshed, _ => NumberOfElements());
        if (IsWeekly)
            signals.RegisterEvent(this, EventSignal.LeagueEnded, _ => ResetLeague());
        NumberOfElements();
    }

    protected override void OnDisable() => Instances.Find<EventManager>()?.UnregisterEvent(this);

    /// <summary>
    /// Index 0 gives place 1, index 1 gives place 0 and index 2 gives place 2, which puts the
    /// winner in the middle. With fewer than three rows there is no podium and every row is plain.
    /// </summary>
    private int? PodiumPlace(int index) =>
        _data.Count >= s_podiumOrder.Length && index < s_podiumOrder.Length ? s_podiumOrder[index] : null;

    private LeaderBoardListData RowAt(int index) => _data[PodiumPlace(index) ?? index];

    private bool IsOwn(int index) => RowAt(index).playerId == currentPlayerRankData?.playerId;

    private void NumberOfElements()
    {
        // A board without an own row keeps the last known one. This must be settled before the
        // grid reloads, because IsOwn decides the cell types.
        currentPlayerRankData = Board.playerRankData ?? currentPlayerRankData;
        _data = [.. Board.leaderBoardListData.Take(LeaderBoardManager.MAX_PLAYER_DISPLAY_COUNT)];

        // The list of all time is never really empty: without rows, it has not arrived.
        if (_data is not [])
            _status.Hide();
        else if (IsWeekly)
            _status.ShowEmpty(TextId.LeagueEmpty);
        else
            _status.ShowFailed(TextId.LeaderboardUnavailable);

        _list.Reload();
        _list.JumpTo(0);
        // Null hides the pinned row, so it never stands below an empty list.
        currentLeaderBoardPlayer.SetData(_data is [] ? null : currentPlayerRankData);
    }

    private void ResetLeague()
    {
        Board.leaderBoardListData.Clear();
        // Both must be cleared, or the fallback in NumberOfElements would bring back the row of
        // the league that ended.
        Board.playerRankData = currentPlayerRankData = null;
        NumberOfElements();
    }
}
