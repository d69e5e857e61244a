/*
 * Asks the game server about rewards, events, rankings and achievements, mostly by handing a
 * service name and a player id to _Get or _Post. The Token argument sets how each call treats the
 * session: None leaves the token out, Sent includes it, and Renewed also allows one renewal and
 * resend after a 401. Some answers only go back to the caller, while others are first passed by
 * their parser to the Store or a manager.
 */
namespace Pexmoor;

// The services of rewards, live events, leaderboards and achievements.
public sealed partial class WSManager
{
    /// <summary>Fetches the player's cosmetic rewards into the store.</summary>
    public Promise SendGetInGameRewards() => _Get(FuncID.getInGameRewards, ByPlayerId, Token.None,
        _Reading(_Consume(text => Store.SetInGameRewards(_Read<Dictionary<string, List<InGameReward>>>(text)))));

    /// <summary>
    /// The caller gets the answer's raw text.
    /// </summary>
    public Promise<string> SendClearNewlyUnlockedItems() =>
        _Post(FuncID.clearNewlyUnlockedItems, Token.Renewed, _Json(_Text, new { _id = Store.PlayerID }));

    public Promise<SpecialUnlockedAvatars> SendClaimRewards() => _Post(FuncID.claimRewards, Token.Renewed, _Json(
        _Then<SpecialUnlockedAvatars>(_ =>
        {
            // A claim changes what the server holds, so the card and the rewards are fetched
            // again. Neither fetch is awaited: the claim's promise can resolve before the Store is
            // up to date.
            SendDancerCardObject();
            SendGetInGameRewards();
        }),
        new { _id = Store.PlayerID }));

    public Promise<SpecialReward> SendSpecialReward() => _Get(FuncID.getSpecialReward, ByPlayerId, Token.Renewed,
        _Reading(_Then<SpecialReward>(reward =>
        {
            // An answer without an available reward leaves the earlier id in the Store; the caller
            // receives the record either way.
            if (reward.rewardAvailable)
                Store.AnniversaryRewardID = reward.rewardID;
        })));

    public Promise<PlaylistReward> SendPlaylistReward() =>
        _Get<PlaylistReward>(FuncID.getPlaylistReward, ByPlayerId, Token.Renewed);

    public Promise<RootPlayListInfo> SendPlaylistEventInfo() =>
        _Get<RootPlayListInfo>(FuncID.getPlaylistEventInfo, ByPlayerId, Token.Sent);

    /// <summary>
    /// The query is empty, so unlike its neighbours this request names no player in its path.
    /// </summary>
    public Promise<RootPlayListInfo> SendSinglePlaylistEventInfo() =>
        _Get<RootPlayListInfo>(FuncID.getSinglePlaylistRewardInfo, "", Token.Sent);

    public Promise<PlaylistEventReward> SendGetPlaylistEventRewards() =>
        _Get<PlaylistEventReward>(FuncID.givePlaylistEventRewards, ByPublicId, Token.Sent);

    /// <summary>
    /// The slash goes before the query: a public id of "a b" gives a path ending in
    /// "/?publicID=a%20b".
    /// </summary>
    public Promise<LivePlaylistEventManager.PlaylistEventLeaderboardData> GetPlaylistEventLeaderBoardData() =>
        _Get(FuncID.getPlaylistEventLeaderboard, $"/{ByPublicId}", Token.None, _Reading(response =>
        {
            // A text that does not read must not replace the last one that did.
            var board = _Read<LivePlaylistEventManager.PlaylistEventLeaderboardData>(response.Text);
            LivePlaylistEventManager.Instance.PlaylistEventLeaderboardJsonData = response.Text;
            return board;
        }));

    public Promise<string> SendUpdateUserFaction(FactionId factionId) =>
        _Post(FuncID.updateUserFaction, Token.Renewed,
            _Json(_Text, new { publicID = Store.PublicID, factionId = $"{factionId}" }));

    public Promise<LeaderBoardData> GetLeaderBoardWeeklyList() =>
        _Get<LeaderBoardData>(FuncID.getLeaderBoardWeekList, $"/{ByPublicId}", Token.None);

    public Promise<LeaderBoardData> GetLeaderBoardAllTimeList() =>
        _Get<LeaderBoardData>(FuncID.getLeaderBoard, $"/{ByPublicId}", Token.None);

    /// <summary>
    /// The countdown starts inside the parser, before the caller receives the league.
    /// </summary>
    public Promise<LeagueData> GetLeagueData() => _Get(FuncID.getLeagueData, "", Token.None,
        _Reading(_Then<LeagueData>(league => LeaderBoardManager.Instance.StartLeaderBoardTimer(league.remainingTime))));

    public Promise<RootAchievementData> GetPlayerAchievement() =>
        _Get<RootAchievementData>(FuncID.getAchievements, ByPublicId, Token.None);
}
