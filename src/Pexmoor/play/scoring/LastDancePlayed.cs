namespace Pexmoor;

/// <summary>One of the player's last dances, as saved and as shown on the dancer card.</summary>
public sealed class LastDancePlayed
{
    public int id;
    public string date = "";
    public int ranking;
    public string songTitle = "";
    public int score;
}
