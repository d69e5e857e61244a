namespace Pexmoor;

/// <summary>A leaderboard and the player's own row.</summary>
public sealed class LeaderBoardData
{
    public List<LeaderBoardListData> leaderBoardListData = [];
    public LeaderBoardListData? playerRankData;
}

/// <summary>One row of a leaderboard.</summary>
public sealed class LeaderBoardListData
{
    public string playerId = "";
    public string score = "";
    public int rank;
    public string pName { get; set => field = ServerText.Name(value); } = "";
    public int avatar;
    public string totalSongs = "";
    public string country = "";
    public string alias { get; set => field = ServerText.Name(value); } = "";
}

/// <summary>The weekly league, in milliseconds.</summary>
public sealed class LeagueData
{
    public long remainingTime;
    public long startTime;
    public long endTime;
}
