/*
 * Holds the icon shapes as SVG path strings, each in one shared read-only field. In a path,
 * capital letters take absolute points and small letters take steps from the current point, with y
 * growing downwards. Each M lifts the pen, so one string can hold several separate strokes. The
 * last four icons draw their own strokes over the shared circle in Ring.
 */
namespace Pexmoor;

/// <summary>The app's icons: paths on a 24 grid, drawn with a stroke of 2 and round ends.</summary>
public static class Icons
{
    /// <summary>
    /// Two half arcs of radius 9 run from (12, 3) to (12, 21) and back, a circle around (12, 12).
    /// One arc could not do it, since an arc that ends where it starts draws nothing.
    /// </summary>
    private const string Ring = "M12 3a9 9 0 1 0 0 18a9 9 0 1 0 0-18z";

    /// <summary>
    /// The pen goes from (15, 5) to (8, 12) and on to (15, 19): number pairs that follow an l
    /// without a new letter are further line steps.
    /// </summary>
    public static readonly IconShape Back = new("M15 5l-7 7 7 7");
    public static readonly IconShape Next = new("M9 5l7 7-7 7");
    public static readonly IconShape Down = new("M5 9l7 7 7-7");
    public static readonly IconShape Up = new("M5 15l7-7 7 7");
    public static readonly IconShape Close = new("M6 6l12 12M18 6L6 18");
    public static readonly IconShape Check = new("M4 13l5 5L20 6");
    public static readonly IconShape Menu = new("M4 6h16M4 12h16M4 18h16");
    public static readonly IconShape Bell = new("M4 18h16M6 18v-7a6 6 0 0 1 12 0v7M10 21.5h4");
    /// <summary>
    /// The circle is centred on (11, 11) with radius 7, so its lower right edge lies near (15.95,
    /// 15.95), where the handle takes over at (16, 16).
    /// </summary>
    public static readonly IconShape Search = new("M11 4a7 7 0 1 0 0 14a7 7 0 1 0 0-14zM16 16l5 5");
    public static readonly IconShape Playlists = new("M4 4h6v6H4zM14 4h6v6h-6zM4 14h6v6H4zM14 14h6v6h-6z");
    public static readonly IconShape Packs = new("M4 9h16v11H4zM7 5h10");
    public static readonly IconShape Bolt = new("M13 3L5 14h6l-1 7 9-12h-6z");
    public static readonly IconShape Screen = new("M3 4h18v12H3zM8 20h8");
    public static readonly IconShape Laptop = new("M5 5h14v10H5zM2 19h20");
    /// <summary>
    /// The closing "h.01" is a line of almost no length, which the round ends turn into a dot as
    /// wide as the stroke. Other icons make their dots the same way.
    /// </summary>
    public static readonly IconShape Tablet = new("M4 5h16a1 1 0 0 1 1 1v12a1 1 0 0 1-1 1H4a1 1 0 0 1-1-1V6a1 1 0 0 1 1-1zM17.5 12h.01");
    public static readonly IconShape Phone = new("M8 3h8a1 1 0 0 1 1 1v16a1 1 0 0 1-1 1H8a1 1 0 0 1-1-1V4a1 1 0 0 1 1-1zM12 17.5h.01");
    public static readonly IconShape Tv = new("M3 8h18v12H3zM8 3l4 5 4-5");
    /// <summary>
    /// Both waves are quarter circles around the corner (3, 19), with radii 7 and 3.
    /// </summary>
    public static readonly IconShape Cast = new("M3 8V5h18v14h-7M3 12a7 7 0 0 1 7 7M3 16a3 3 0 0 1 3 3");
    public static readonly IconShape Scan = new("M4 9V4h5M15 4h5v5M20 15v5h-5M9 20H4v-5M8 12h8");
    public static readonly IconShape Camera = new("M3 8h4l2-3h6l2 3h4v11H3zM12 10a3 3 0 1 0 0 6a3 3 0 1 0 0-6z");
    public static readonly IconShape Erase = new("M9 5h12v14H9l-6-7zM12 9.5l5 5M17 9.5l-5 5");
    /// <summary>
    /// Only the left slant is written out; z draws the right one, from (19.4, 12.8) back to the
    /// tip.
    /// </summary>
    public static readonly IconShape Heart = new("M12 20.5l-7.4-7.7a4.9 4.9 0 0 1 7.4-6.4a4.9 4.9 0 0 1 7.4 6.4z");
    /// <summary>
    /// "7.2.6" is two numbers, 7.2 and .6, because a second point starts a new number.
    /// </summary>
    public static readonly IconShape Star = new("M12 2l2.8 6.8 7.2.6-5.5 4.8 1.7 7.2-6.2-3.9-6.2 3.9 1.7-7.2L2 9.4l7.2-.6z");
    public static readonly IconShape Share = new("M12 15V3M8 7l4-4 4 4M5 12v8h14v-8");
    public static readonly IconShape Edit = new("M4 20l1-5L16 4l4 4L9 19zM14 6l4 4");
    public static readonly IconShape Settings = new("M4 7h8M18 7h2M4 17h2M12 17h8M15 4a3 3 0 1 0 0 6a3 3 0 1 0 0-6zM9 14a3 3 0 1 0 0 6a3 3 0 1 0 0-6z");
    /// <summary>
    /// The shoulders are half an ellipse: a radius of 8 spans the 16 from x 4 to 20, and the top is
    /// at y 15.
    /// </summary>
    public static readonly IconShape Person = new("M12 4a4 4 0 1 0 0 8a4 4 0 1 0 0-8zM4 21a8 6 0 0 1 16 0");
    public static readonly IconShape People = new("M9 5a3.5 3.5 0 1 0 0 7a3.5 3.5 0 1 0 0-7zM2 20a7 5 0 0 1 14 0M16 5.5a3.5 3.5 0 0 1 0 6M19 16a5 5 0 0 1 3 4");
    public static readonly IconShape Trophy = new("M7 4h10v6a5 5 0 0 1-10 0zM7 6H3a4 5 0 0 0 4 5M17 6h4a4 5 0 0 1-4 5M12 15v5M8 20h8");
    public static readonly IconShape Medal = new("M12 3a6 6 0 1 0 0 12a6 6 0 1 0 0-12zM8.5 14L7 21l5-2.5 5 2.5-1.5-7");
    public static readonly IconShape Crown = new("M5 19L3 8l5 4 4-7 4 7 5-4-2 11z");
    /// <summary>
    /// The smaller y is the higher step: the middle one reaches 5, the left 12 and the right 15.
    /// </summary>
    public static readonly IconShape Podium = new("M3 20v-8h6v8M9 20V5h6v15M15 20v-5h6v5zM3 20h18");
    public static readonly IconShape Gift = new("M3 8h18v4H3zM5 12v8h14v-8M12 8v12M12 8C6 8 7 1 12 8c5-7 6 0 0 0");
    public static readonly IconShape Flag = new("M5 21V4h14l-3 4.5 3 4.5H5");
    public static readonly IconShape Flame = new("M12 3c1 4 7 6 7 11.5a7 6.5 0 0 1-14 0c0-2 1-4 3-5.5 0 2 1 3 2 3 0-4 0-6 2-9z");
    public static readonly IconShape Puzzle = new("M4 8h4a3 3 0 1 1 4 0h4v4a3 3 0 1 1 0 4v4H4z");
    public static readonly IconShape Lock = new("M5 11h14v10H5zM8 11V7a4 4 0 0 1 8 0v4");
    public static readonly IconShape Shield = new("M12 3l8 3v6c0 5-4 8-8 9-4-1-8-4-8-9V6z");
    public static readonly IconShape Document = new("M6 3h8l5 5v13H6zM10 12h5M10 16h5");
    public static readonly IconShape Image = new("M4 4h16v16H4zM4 17l5-5 7 8M15.5 8.5h.01");
    public static readonly IconShape Music = new("M9 18V6l11-2v12M6 15a3 3 0 1 0 0 6a3 3 0 1 0 0-6zM17 13a3 3 0 1 0 0 6a3 3 0 1 0 0-6z");
    public static readonly IconShape Play = new("M8 5l11 7-11 7z");
    public static readonly IconShape Pause = new("M8 5v14M16 5v14");
    /// <summary>
    /// These are the same four corners as in Scan, without the line across the middle.
    /// </summary>
    public static readonly IconShape Expand = new("M4 9V4h5M15 4h5v5M20 15v5h-5M9 20H4v-5");
    /// <summary>
    /// The large-arc flag sends the curve the long way round from (20, 9) to (20, 15), which leaves
    /// the gap at the right.
    /// </summary>
    public static readonly IconShape Refresh = new("M20 4v5h-5M20 9a8.5 8.5 0 1 0 0 6");
    public static readonly IconShape Sort = new("M4 6h16M4 12h11M4 18h6");
    public static readonly IconShape Filter = new("M4 5h16l-6 8v7l-4-2v-5z");
    public static readonly IconShape Leave = new("M10 4H5v16h5M10 12h11M17 8l4 4-4 4");
    public static readonly IconShape Trash = new("M4 7h16M9 7V4h6v3M6 7l1 14h10l1-14");
    public static readonly IconShape Link = new("M14 4h6v6M20 4l-9 9M18 14v6H4V6h6");
    public static readonly IconShape Mail = new("M3 5h18v14H3zM3 7l9 6 9-6");
    public static readonly IconShape Warning = new("M12 3l10 17H2zM12 10v4M12 17h.01");
    public static readonly IconShape Offline = new("M2 9a15 15 0 0 1 20 0M6 13a9 9 0 0 1 12 0M12 18h.01M4 3l16 18");
    /// <summary>
    /// What is appended to Ring has to begin with M, or it would carry on from the circle's start
    /// instead of forming a stroke of its own.
    /// </summary>
    public static readonly IconShape Clock = new(Ring + "M12 7v5l3 2");
    public static readonly IconShape Info = new(Ring + "M12 11v5M12 7.5h.01");
    public static readonly IconShape Help = new(Ring + "M9.5 9.5a2.5 2.5 0 1 1 3.5 2.3c-.7.4-1 .9-1 1.5M12 16.8h.01");
    public static readonly IconShape Globe = new(Ring + "M3 12h18M12 3c-5 5-5 13 0 18 5-5 5-13 0-18");
}
