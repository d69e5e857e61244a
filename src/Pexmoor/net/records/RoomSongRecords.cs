namespace Pexmoor;

/// <summary>The answer to a request for a launch token.</summary>
public sealed class VirtualPurchase
{
    public string err = "";
    public string token = "";

    /// <summary>Not sent by the server: the phone sets it when the launch is granted.</summary>
    public bool purchaseValid;
}

/// <summary>A song has started in the room.</summary>
public sealed class SongStart
{
    /// <summary>Unix milliseconds; 0 keeps the previous start.</summary>
    public long songStart;
    public string songName = "";
    public int songNr;
    public int coachNbr;
    public int videoDelay;
    public bool reportScore;
    public int inRoomCounter;
    public string racetrackColor { get; set => field = ServerText.Name(value); } = "";
    public int scoreWhenLeftRoom;
    public long serverTimeWhenSongStarted;
}

/// <summary>How many milliseconds the video runs behind the song's first start time.</summary>
public sealed class VideoDelay
{
    public int delay;
}

/// <summary>The room's word that this player has passed a score mark.</summary>
public sealed class PlayerFeedBack
{
    public Achievements? achievements;
}

/// <summary>This player's result of a song.</summary>
public sealed class SongEnd
{
    /// <summary>More dancers than a room ever holds, ghosts included.</summary>
    public const int MostDancers = 100;

    /// <summary>
    /// Above any level that experience counted in 32 bits reaches, with each level taking more than the one before, and
    /// no wider than the level badges.
    /// </summary>
    public const int HighestLevel = 9999;

    /// <summary>A level that a room sends, brought into the range that the badges show.</summary>
    public static int LevelWithin(int level) => Math.Clamp(level, 0, HighestLevel);

    public string func = "";
    public string playerID = "";
    public int scaledScore;
    public int rank;
    public int nbPlayers;
    public int nbRealPlayers;
    public XpDetails? xpDetails;
    public List<Reward> rewards = [];
    public Achievements? achievements;
    public bool firstTimeDOW;
    public int globalLevel;
    public int avatar;
    public string country { get; set => field = ServerText.Name(value); } = "";

    /// <summary>
    /// Brings each number into the range that a dance can reach, so that a result sent wrong shows and is saved as the
    /// nearest one that could be true, never as a negative score or a level no badge can hold.
    /// </summary>
    public void KeepInRange()
    {
        scaledScore = Math.Clamp(scaledScore, 0, GameManager.MAX_SCORE);
        rank = Math.Clamp(rank, 0, MostDancers);
        nbPlayers = Math.Clamp(nbPlayers, 0, MostDancers);
        nbRealPlayers = Math.Clamp(nbRealPlayers, 0, MostDancers);
        globalLevel = Math.Clamp(globalLevel, 0, HighestLevel);
        if (xpDetails is not { } xp)
            return;

        xp.completed = float.IsNaN(xp.completed) ? 0 : Math.Clamp(xp.completed, 0, 1);
        xp.start?.KeepInRange();
        xp.end?.KeepInRange();
    }
}

/// <summary>Experience before and after a song.</summary>
public sealed class XpDetails
{
    public Start? start;
    public End? end;
    public float completed;

    /// <summary>A level, the experience, and the experience at which that level begins and ends.</summary>
    public abstract class Standing
    {
        public int level;
        public int xp;
        public int startBracket;
        public int endBracket;

        /// <summary>No negative level or experience, and no level above the highest.</summary>
        public void KeepInRange()
        {
            level = Math.Clamp(level, 0, SongEnd.HighestLevel);
            (xp, startBracket, endBracket) = (Math.Max(xp, 0), Math.Max(startBracket, 0), Math.Max(endBracket, 0));
        }
    }

    public sealed class Start : Standing;

    public sealed class End : Standing;
}

/// <summary>Something won in a song.</summary>
public sealed class Reward
{
    public string reason = "";
    public string type = "";
    public int value;
    public int songLevel;
}

/// <summary>The score marks reached in a song; an absent one was not reached.</summary>
public sealed class Achievements
{
    public Star? superstar;
    public Star? megastar;
}

/// <summary>The move at which a score mark was reached.</summary>
public sealed class Star
{
    public int moveNr;
}
