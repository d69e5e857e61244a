namespace Pexmoor;

/// <summary>The teams of a live event.</summary>
public enum FactionId
{
    none = -1,
    faction_1 = 0,
    faction_2 = 1,
    faction_3 = 2,
    faction_4 = 3,
    faction_5 = 4,
}

/// <summary>The kinds of playlist event.</summary>
public enum PlaylistEventType
{
    none = 0,
    puzzleEvent = 1,
    trailEvent = 2,
    anniversaryEvent = 3,
}

/// <summary>A playlist event and its current playlist.</summary>
public sealed class RootPlayListInfo
{
    public PlayListInfo? playListInfo;
    public PlaylistEventData? eventData;
}

/// <summary>An event's playlist; times are Unix milliseconds.</summary>
public sealed class PlayListInfo
{
    public string _id = "";
    public string category_name = "";
    public double start_time;
    public double end_time;
    public List<string> songs = [];
    public string reward_type = "";
    public PlaylistEventType eventType;
    public RewardValue? reward_value;
    public bool is_active;
    public int playlist_congrats_message_id;
    public int playlist_reward_message_id;
    public int trail_congrats_message_id;
    public int trail_reward_message_id;
    public List<string> songsPlayed = [];
    public int race;
    public string eventName { get; set => field = ServerText.Name(value); } = "";
}

/// <summary>The ids of the rewards for finishing an event's playlist and its trail.</summary>
public sealed class RewardValue
{
    public int playlistCompletionReward;
    public int trailCompletionReward;
}

/// <summary>A live event; times are Unix milliseconds.</summary>
public sealed class PlaylistEventData
{
    public string _id = "";
    public double eventStartTime;
    public double eventEndTime;
    public double rewardsClaimEndTime;
    public bool eventIsLive;
    public string eventName { get; set => field = ServerText.Name(value); } = "";
    public List<string> eventPlaylistsName = [];
}
