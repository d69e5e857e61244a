namespace Pexmoor;

public sealed partial class KvornManager
{
    /// <summary>The state of the dancer card.</summary>
    public sealed class PlayerDancerCard : Tracking_HeaderAttribute
    {
        public bool veteran;
        public string? profileOrigin;
        public string? avatarID;
        public int recordRoomSize;
        public string? action;
        public int nbSongsAvailable;
        public int starsNb;
        public int starsMax;
        public int danceStreak;
        public int ckalBurned;
        public int appIconID;
        public int bgID;
        public string? aliasName;
        public string? flag;
        public bool isUVSPlayer;
    }

    /// <summary>The sizes of the three lists of achievements.</summary>
    public sealed class PlayerInGameAchievement : Tracking_HeaderAttribute
    {
        public int completed;
        public int inProgress;
        public int suggested;
    }

    /// <summary>Rewards were claimed.</summary>
    public sealed class RewardsClaimed : Tracking_HeaderAttribute
    {
        public string? reward_reason;
        public string? reward_given;
        public string? reward_tier;
    }

    /// <summary>The news feed was opened.</summary>
    public sealed class NewsFeedOpen : Tracking_HeaderAttribute
    {
        public string? entryPath;
        public int nbItems;
        public string? featuredTitle;
    }

    /// <summary>A news item was tapped in the list.</summary>
    public sealed class NewsFeedHeaderClick : Tracking_HeaderAttribute
    {
        public string? headerName;
        public int ItemPos;
        public string? contentType;
        public string? trackingName;
    }

    /// <summary>A news item's link was followed.</summary>
    public sealed class NewsFeedContentClick : Tracking_HeaderAttribute
    {
        public string? headerName;
        public string? Destination;
        public string? contentType;
        public string? trackingName;
    }

    /// <summary>A news item was shown.</summary>
    public sealed class NewsFeedContent : Tracking_HeaderAttribute
    {
        public string? headerName;
        public string? Destination;
        public string? contentType;
        public string? trackingName;
    }
}
