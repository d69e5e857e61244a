/*
 * Serves as the shared table of colours, with gradients looked up by GradiantColorType and
 * players' colours by name. OnCreate claims the manager in Instances, through which Instance and
 * other components reach it. Preset fills the gradient list when the manager is built, and a
 * lookup hands out the listed object itself, so a change to its fields reaches later readers too.
 */
namespace Pexmoor;

/// <summary>The gradients that have a preset.</summary>
public enum GradiantColorType
{
    PLAYERNAME = 0,
    SCORE = 1,
    DANCES_STAT = 2,
    GROUP_STAT = 3,
    STARS_STAT = 4,
    KCAL_STAT = 5,
    SONG_YEAR = 8,
    BOTTOMVIEW_BK = 9,
    VZLOGO_STROKE = 10,
    APP_BKG = 11,
    LEVEL_BADGE_GRADIENT = 13,
}

/// <summary>A gradient preset: a colour for each side.</summary>
public sealed class ColorObject
{
    public string? name;
    /// <summary>
    /// These defaults show where a ColorObject is used before a preset replaces it: white over
    /// black, and red to blue.
    /// </summary>
    public SKColor topColor = SKColors.White;
    public SKColor bottomColor = SKColors.Black;
    public SKColor leftColor = SKColors.Red;
    public SKColor rightColor = SKColors.Blue;
    public GradiantColorType gradiantID;
}

/// <summary>A colour that a room gives to one of its players, under the name that the room sends.</summary>
public sealed record RaceTrackColor(string name, SKColor raceTrackColor);

/// <summary>Holds the gradient presets and the players' colours.</summary>
public sealed class ColorToolManager : Component
{
    private static readonly SKColor s_blue = new(0xFF3DA5FF);
    private static readonly SKColor s_green = new(0xFF3DDC84);
    private static readonly SKColor s_orange = new(0xFFFF8A3D);
    private static readonly SKColor s_purple = new(0xFFA06BFF);

    public static ColorToolManager Instance => Instances.Of<ColorToolManager>();

    public List<ColorObject> ColorObjectList { get; } =
    [
        Preset(GradiantColorType.PLAYERNAME, Theme.Text, Theme.Text.Towards(Theme.Muted, 0.5f)),
        Preset(GradiantColorType.SCORE, Theme.Text, Theme.Accent),
        Preset(GradiantColorType.DANCES_STAT, Theme.Accent, s_green),
        Preset(GradiantColorType.GROUP_STAT, Theme.Teal, s_blue),
        Preset(GradiantColorType.STARS_STAT, Theme.Gold, s_orange),
        Preset(GradiantColorType.KCAL_STAT, s_orange, Theme.Coral),
        Preset(GradiantColorType.SONG_YEAR, Theme.Text, Theme.Muted),
        Preset(GradiantColorType.BOTTOMVIEW_BK, Theme.Raised, Theme.Surface),
        Preset(GradiantColorType.VZLOGO_STROKE, s_purple, Theme.Coral),
        Preset(GradiantColorType.APP_BKG, Theme.Night.Color, Theme.Night.EndColor),
        Preset(GradiantColorType.LEVEL_BADGE_GRADIENT, Theme.Accent, Theme.Teal),
    ];

    public List<RaceTrackColor> ColorPlayerList { get; } =
    [
        new("blue", s_blue), new("green", s_green), new("orange", s_orange),
        new("purple", s_purple), new("red", Theme.Coral), new("yellow", Theme.Gold),
    ];

    /// <summary>The colour of a player who is in no room.</summary>
    public RaceTrackColor DefaultColor { get; } = new("default", Theme.Teal);

    /// <summary>
    /// Gives the first match, or null for a type without an entry, so a new enum member needs a
    /// Preset line as well.
    /// </summary>
    public ColorObject? RetrieveColor(GradiantColorType type) => ColorObjectList.Find(preset => preset.gradiantID == type);

    /// <summary>
    /// The match is exact, so "Blue" or a null name gives null. DefaultColor is not in the list and
    /// is not found by its name either.
    /// </summary>
    public RaceTrackColor? RetrieveRacetrackColor(string? name) => ColorPlayerList.Find(colour => colour.name == name);

    protected override void OnCreate() => Instances.Claim(this);

    /// <summary>
    /// Uses two colours twice, the first for top and left and the second for bottom and right, so
    /// vertical and horizontal texts show the same pair.
    /// </summary>
    private static ColorObject Preset(GradiantColorType type, SKColor first, SKColor second) => new()
    {
        name = type.ToString(),
        gradiantID = type,
        topColor = first,
        leftColor = first,
        bottomColor = second,
        rightColor = second,
    };
}
