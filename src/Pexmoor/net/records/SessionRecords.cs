namespace Pexmoor;

/// <summary>The game server's answer to the login call.</summary>
public sealed class Hello
{
    /// <summary>Unix milliseconds.</summary>
    public double serverTime;
    public Dancercard? dancercard;
    public string cdn = "";
    public string chromecastAppID = "";
    public string api = "";

    /// <summary>Web links, each a text id, a colon and an address.</summary>
    public List<string>? routes;
    public string authToken = "";
    public bool enableAgeRange;
}

/// <summary>The token that the next hello must carry.</summary>
public sealed class UserToken
{
    public string userToken = "";
}

/// <summary>A fresh session token.</summary>
public sealed class RenewToken
{
    public string token = "";
}

/// <summary>The room that a big screen shows now.</summary>
public sealed class FindRoom
{
    public string room = "";
}

/// <summary>Where a room's link is served.</summary>
public sealed class drsEndPoint
{
    public string drs = "";
    public int port;
}

/// <summary>Another game server to ask for the room.</summary>
public sealed class qjxsEndPoint
{
    public string newQjxsUrl = "";
    public int status;
}

/// <summary>Where the game server takes the player to be.</summary>
public sealed class GeoLocalization
{
    public string geoLocation = "";
    public string region = "";
    public string country = "";
}

/// <summary>An answer that only says whether the request worked.</summary>
public sealed class Success
{
    public bool success;
}

/// <summary>An answer that is empty unless the request was refused.</summary>
public sealed class Err
{
    public string err = "";
}

/// <summary>Flags of the TV partner's events.</summary>
public sealed class LGEventData
{
    public bool openBeta;
    public bool espotEvent;
    public bool lgLive;
}

/// <summary>One web link of the settings screens.</summary>
public sealed class WebViewType
{
    public string urlLink = "";
    public string urlName = "";
    public int urlLocID;
}

/// <summary>The player's age and consent as the game server keeps them.</summary>
public sealed class GDPRCOPPASettings
{
    public bool persoDiscount;
    public bool processData;

    /// <summary>The age when consent was given; -1 when never asked.</summary>
    public int age = -1;
    public int currentAge;
}

/// <summary>The two consent choices.</summary>
public sealed class GDPRSettings
{
    public bool persoDiscount;
    public bool processData;
}
