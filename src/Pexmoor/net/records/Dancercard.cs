namespace Pexmoor;

/// <summary>The player's profile as the game server keeps it.</summary>
public sealed class Dancercard
{
    public string publicID = "";
    public string session = "";
    public string pName = "";
    public string alias = "";

    /// <summary>The background's id, in decimal.</summary>
    public string banner = "";
    public int avatar;
    public int averageScore;
    public int largestDanceRoom;
    public int totalDances;
    public int danceStreak;
    public int kcalBurned;
    public int superStarCount;
    public int megaStarCount;
    public bool zuvConnectIdMapped;
    public List<Highscore> highscores = [];
    public string country = "";
    public int globalLevel;

    /// <summary>The private player id.</summary>
    public string _id = "";
    public bool isZuvWebAuthEnabled;
    public XpInfo? xpInfo;
    public ProgressionSyncData? syncData;
    public RateUsSessionCounter? rateUsPopup;
    public RateUsPopUpEvents? rateUsPopUpEvents;
    public long zuvWebAuthFrequency;
    public string zuvConnectLoginFlow = "";
    public List<UnclaimedReward> unclaimedRewards = [];
    public List<string> playlistLiked = [];
    public List<string> favorites = [];
    public float favoritesDuration;

    /// <summary>The tutorial state, as JSON text.</summary>
    public string ftueDatas = "";
    public string lastScreen = "";
    public bool ghostOn;

    /// <summary>-1 when never asked.</summary>
    public int age = -1;
    public string population = "";
    public int dancerOfWeekCount;
    public List<DOWDanceData> DOWData = [];
    public bool isUVSPlayer;
}

/// <summary>The answer to a request for the dancer card.</summary>
public sealed class RootDancercard
{
    public Dancercard? dancercard;
}

/// <summary>The player's best result of one song.</summary>
public sealed class Highscore
{
    public int score;
    public string song = "";
    public int level;
    public int prevXPLevel;
    public int nextXPLevel;
    public double completed;
    public int xp;
    public int? prevXpLevel;
    public Achievements? achievements;
}

/// <summary>The player's experience, with the experience at which the level begins and ends.</summary>
public sealed class XpInfo
{
    public int globalXP;
    public int preXPlevel;
    public int nextXPlevel;
    public float completed;
}

/// <summary>One dancer-of-the-week result.</summary>
public sealed class DOWDanceData
{
    public string songId = "";
    public long recordDate;
    public string dowId = "";
    public int score;
    public int globalLevel;
    public int avatar;
    public string country = "";
    public string playerName = "";
}

/// <summary>The two progressions that an account login found.</summary>
public sealed class ProgressionSyncData
{
    public LocalAccountData? localAccountData;
    public ServerAccountData? serverAccountData;
}

/// <summary>The progression kept on the device.</summary>
public sealed class LocalAccountData
{
    public int globalLevel;
}

/// <summary>The progression kept on the account.</summary>
public sealed class ServerAccountData
{
    public int globalLevel;
}

/// <summary>The session counts at which the player is asked to rate the app.</summary>
public sealed class RateUsSessionCounter
{
    public List<int> rateUsIntervalData = [];
}

/// <summary>The event rule for asking the player to rate the app.</summary>
public sealed class RateUsPopUpEvents
{
    /// <summary>The audience rule, the level rule and the condition.</summary>
    public List<string> rateUsEvents = [];
    public List<double> rateUsActivePeriod = [];
    public long rateUsInterval;
}
