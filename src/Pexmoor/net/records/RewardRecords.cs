namespace Pexmoor;

/// <summary>A reward waiting to be shown.</summary>
public sealed class UnclaimedReward
{
    public string reason = "";
    public string type = "";
    public string value = "";
}

/// <summary>The rewards that a claim has unlocked.</summary>
public sealed class SpecialUnlockedAvatars
{
    public List<UnclaimedReward> specialUnlockedRewards = [];
}

/// <summary>The anniversary reward.</summary>
public sealed class SpecialReward
{
    public bool rewardAvailable;
    public int rewardID;
}

/// <summary>The player's progress through the event playlist and its trail, with their rewards.</summary>
public sealed class PlaylistReward
{
    public bool rewardAvailable;
    public int rewardID;
    public List<string> songsPlayed = [];
    public List<string> songsPlayedInTrail = [];
    public int songsCompletionRewardID;
    public int trailCompletionRewardID;
}

/// <summary>The final rank of the player's faction.</summary>
public sealed class PlaylistEventReward
{
    public FactionId factionId;
    public int rank;
}
