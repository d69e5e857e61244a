namespace Pexmoor;

/// <summary>Somebody's navigation rests on a song.</summary>
public sealed class NavRest
{
    public string song = "";
    public string category = "";
    public string sender = "";
}

/// <summary>Somebody's navigation rests on a tab.</summary>
public sealed class TabRest
{
    public string tabName = "";
    public string sender = "";
}

/// <summary>Somebody's navigation rests on a playlist.</summary>
public sealed class PlaylistSelected
{
    public string category = "";
    public string sender = "";
}

/// <summary>The song that the room has picked.</summary>
public sealed class SongSelected
{
    public string song = "";
    public string sender = "";
}

/// <summary>The coach that this phone will follow.</summary>
public sealed class CoachSelected
{
    public int coach;
    public string player = "";
}

/// <summary>The name of this player's colour on the big screen.</summary>
public sealed class RacetrackColorUpdated
{
    public string color { get; set => field = ServerText.Name(value); } = "";
}

/// <summary>Whether the dancer-of-the-week popup is up.</summary>
public sealed class NotifyDOWPopup
{
    public bool showPopup;
}
