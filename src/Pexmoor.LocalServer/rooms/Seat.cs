namespace Pexmoor.LocalServer;

/// <summary>A dancer's place in a room: a phone, a scripted guest or a ghost.</summary>
internal sealed class Seat(Player player, string colour)
{
    public Player Player => player;

    public string Colour => colour;

    /// <summary>None for a scripted dancer, and for a phone whose connection dropped during the song.</summary>
    public Link? Link { get; set; }

    /// <summary>The share of the full score that a scripted dancer reaches; a phone has none.</summary>
    public double? Skill { get; init; }

    public bool IsGhost { get; init; }

    public bool ControlsTv { get; set; }

    public bool IsPresent => !IsGhost && (Link is not null || Skill is not null);

    public int Coach { get; set; }

    /// <summary>None unless the dancer has been told of the current song.</summary>
    public Dance? Dance { get; set; }
}
