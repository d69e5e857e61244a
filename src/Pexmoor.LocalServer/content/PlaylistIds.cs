namespace Pexmoor.LocalServer;

/// <summary>The sample playlists that events, news and tests refer to.</summary>
public static class PlaylistIds
{
    public const string Tutorial = "first-steps";
    public const string Everything = "all-songs";
    public const string WarmUp = "warm-up";
    public const string Featured = "neon-nights";
    public const string AprilFool = "upside-down";
    public const string FactionEvent = "crew-clash";
    public const string PuzzleEvent = "puzzle-party";
    public const string TrailEvent = "star-trail";
    public const string AnniversaryEvent = "birthday-bash";
    public const string FeaturedPack = "pack-starlight";
    public const string ComboPack = "pack-double";

    /// <summary>Its songs are shown only to players whose card allows them.</summary>
    public const string Reserved = "backstage";

    /// <summary>Its songs belong to a partner's TV app and are never shown.</summary>
    public const string PartnerOnly = "living-room";
}
