namespace Pexmoor;

/// <summary>The cell of one player on a leaderboard.</summary>
/// <param name="podiumPlace">Counted from 0; none for a plain row.</param>
public class LeaderBoardPlayerCellView(int? podiumPlace) : VirtualCell
{
    private LeaderBoardPlayer? _player;

    protected virtual bool IsOwn => false;

    public void SetData(LeaderBoardListData row)
    {
        if (_player is null)
            Add(_player = podiumPlace is { } place ? LeaderBoardPlayer.OnPodium(place, IsOwn) : LeaderBoardPlayer.AsRow(IsOwn));
        _player.SetData(row);
    }
}

/// <summary>The highlighted cell of this phone's player.</summary>
public sealed class CurrentLeaderBoardPlayerCellView(int? podiumPlace) : LeaderBoardPlayerCellView(podiumPlace)
{
    protected override bool IsOwn => true;
}
