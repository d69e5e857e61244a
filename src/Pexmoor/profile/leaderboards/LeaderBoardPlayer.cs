namespace Pexmoor;

/// <summary>A player's rank, avatar, name, alias and stars, as a row or on a step of the podium.</summary>
public sealed partial class LeaderBoardPlayer : Node
{
    private const int defaultAvatar = AppCoreDatas.BASE_AVATAR_ID;

    /// <summary>This is the phone's own player.</summary>
    private readonly bool currentLeaderboardPlayer;

    private LeaderBoardPlayer(bool isOwn) => currentLeaderboardPlayer = isOwn;

    public void SetData(LeaderBoardListData? row)
    {
        Active = row is not null;
        if (row is null)
            return;

        _rank.SetText(LeaderBoardManager.Instance.CheckValidPlayerRank(row.rank));
        _name.SetText(row.pName);
        _starCount.SetText(LeaderBoardManager.Instance.FormatScore(row.score));
        _ShowAlias(row.alias);

        // A reused cell must not keep the face of the player before.
        if (!_ShowAvatar(row.avatar) && !_ShowAvatar(defaultAvatar))
            _avatar.Unload(null);
    }

    private bool _ShowAvatar(int id) => AvatarPlayerData.Instance.LoadAvatarAsync($"{id}", _avatar) is not null;

    private void _ShowAlias(string alias)
    {
        _alias.Active = alias != "";
        _alias.SetText(alias);
        _alias.Color = currentLeaderboardPlayer && AppCoreDatas.Instance.GetAliasColor(alias) is { Length: > 0 } color
            ? InGameAchievementManager.Instance.HexToColor(color)
            : Theme.Muted;
    }
}
