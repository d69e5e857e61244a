namespace Pexmoor;

/// <summary>The moment of success after which the server wants a rating asked for. It sends the name.</summary>
public enum RateUsConditionID
{
    NONE,
    THREESTAR,
    NEWAVATAR,
    SUPERSTAR,
    MEGASTAR,
    UNIQUESONGS,
    FIRSTRANKDANCE,
}

/// <summary>The moments of success that the player has had in this run.</summary>
public sealed class RateUsEventTriggeredCondition
{
    public bool threeStar;
    public bool newAvatar;
    public bool megastar;
    public bool superstar;
    public bool uniqueSongs;
    public bool firstRank;
}
