/*
 * Reports what the player does with the dancer card, achievements, rewards and the news feed.
 * SendPlayerDancerCard gathers nearly all its values from Store, SongData and trackingInfo, while
 * the other methods pass on what the caller supplies. None of them changes shared state, so they
 * can be called in any order.
 */
namespace Pexmoor;

public sealed partial class KvornManager
{
    /// <summary>
    /// The payload is a snapshot of the whole profile at the time of the action. A caller that
    /// edits the card must update Store first if the event is to show the new values.
    /// </summary>
    public void SendPlayerDancerCard(PlayerDCAction action)
    {
        // Read once because two fields depend on it: the number of songs and the highest possible
        // star total, which is that number times AppCoreDatas.maxStars. An empty song list makes
        // both 0.
        var songCount = SongData.Instance.SortedSongInfo.Count;
        _HeaderAttributesEvent(PLAYER_DANCER_CARD, new PlayerDancerCard
        {
            profileOrigin = trackingInfo.profileOrigin,
            avatarID = $"{Store.AvatarID}",
            recordRoomSize = Store.BiggestGroupDancedIn,
            action = action.ToString(),
            nbSongsAvailable = songCount,
            starsNb = Store.TotalStars,
            starsMax = songCount * AppCoreDatas.maxStars,
            danceStreak = Store.DanceStreak,
            ckalBurned = Store.KCalBurned,
            appIconID = Store.AppIconID,
            bgID = Store.CustomBGID,
            aliasName = Store.Alias,
            flag = Store.FlagID,
            isUVSPlayer = Store.IsUVSPlayer,
        });
    }

    /// <summary>
    /// The counts are not worked out here; they have to match the three lists of ProgressData.
    /// </summary>
    public void SendInGameAchievementSummary(int completedCount, int inProgressCount, int suggestedCount) =>
        _HeaderAttributesEvent(PLAYER_IN_GAME_ACHIEVEMENT,
            new PlayerInGameAchievement { completed = completedCount, inProgress = inProgressCount, suggested = suggestedCount });

    /// <summary>
    /// The payload names differ from the parameters: rewardGained is sent as reward_given.
    /// </summary>
    public void SendRewardsClaimed(string? rewardReason, string? rewardGained, string? rewardTier) =>
        _HeaderAttributesEvent(REWARDS_CLAIMED,
            new RewardsClaimed { reward_reason = rewardReason, reward_given = rewardGained, reward_tier = rewardTier });

    public void SendNewsFeedOpen(string? entryPath, int nbItems, string? featuredTitle) =>
        _HeaderAttributesEvent(NEWS_FEED_OPEN,
            new NewsFeedOpen { entryPath = entryPath, nbItems = nbItems, featuredTitle = featuredTitle });

    /// <summary>
    /// A header click carries the position of the item, where a content click carries a destination
    /// instead.
    /// </summary>
    public void SendNewsFeedHeaderClick(string? headerName, int ItemPos, string? contentType, string? trackingName) =>
        _HeaderAttributesEvent(NEWS_FEED_HEADER_CLICK, new NewsFeedHeaderClick
        {
            headerName = headerName,
            ItemPos = ItemPos,
            contentType = contentType,
            trackingName = trackingName,
        });

    public void SendNewsFeedContentClick(string? headerName, string? Destination, string? contentType, string? trackingName) =>
        _HeaderAttributesEvent(NEWS_FEED_CONTENT_CLICK, new NewsFeedContentClick
        {
            headerName = headerName,
            Destination = Destination,
            contentType = contentType,
            trackingName = trackingName,
        });

    /// <summary>
    /// Takes the same four values as SendNewsFeedContentClick but goes out under another event
    /// name, so a field added to one probably belongs in the other.
    /// </summary>
    public void SendNewsFeedContent(string? headerName, string? Destination, string? contentType, string? trackingName) =>
        _HeaderAttributesEvent(NEWS_FEED_CONTENT, new NewsFeedContent
        {
            headerName = headerName,
            Destination = Destination,
            contentType = contentType,
            trackingName = trackingName,
        });
}
