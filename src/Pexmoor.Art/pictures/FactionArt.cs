namespace Pexmoor.Art;

/// <summary>The look of one of the five crews of a live event.</summary>
public sealed class FactionArt
{
    private readonly Pattern _pattern;
    private readonly Pose _pose;
    private readonly Action<SKCanvas> _sign;

    private FactionArt(string name, Palette palette, Pattern pattern, Pose pose, Action<SKCanvas> sign) =>
        (Name, Palette, _pattern, _pose, _sign) = (name, palette, pattern, pose, sign);

    public static IReadOnlyList<FactionArt> All { get; } =
    [
        new("Ember", Palette.Flame, Pattern.Rays, Pose.FromAngles(4, (135, 150), (135, 150), (42, 4), (42, 4)), c => c.Shape(
            "M52 18 C54 36 72 42 72 59 A22 22 0 0 1 28 59 Q28 47 37 39 Q38 47 43 49 C40 36 44 26 52 18 Z", Palette.White)),
        new("Tide", Palette.Lagoon, Pattern.Waves, Pose.FromAngles(-8, (78, 110), (104, 70), (48, 2), (32, 38)), c => c.Line(
            "M25 35 q8 -9 17 0 t16 0 t17 0 M25 51 q8 -9 17 0 t16 0 t17 0 M25 67 q8 -9 17 0 t16 0 t17 0", Palette.White, 7)),
        new("Gale", Palette.Lilac, Pattern.Rings, Pose.FromAngles(9, (62, 110), (106, 146), (34, 62), (12, 2)), c => c.Line(
            "M26 39 H52 a8 8 0 1 0 -8 -9 M21 52 H69 a9 9 0 1 0 -8 -12 M28 65 H56 a8 8 0 1 1 -8 9", Palette.White, 6.5f)),
        new("Terra", Palette.Meadow, Pattern.Bars, Pose.FromAngles(0, (92, 176), (92, 176), (56, 0), (56, 0)), c => c.Shape(
            "M18 70 L42 26 L56 52 L64 40 L82 70 Z", Palette.White)),
        new("Nova", Palette.Candy, Pattern.Confetti, Pose.FromAngles(-6, (48, -52), (150, 160), (4, 4), (78, -12)), c =>
            c.Star(50, 50, 35, Palette.White, tips: 4, waist: 0.36f)),
    ];

    /// <summary>For a crew that has no look of its own.</summary>
    public static FactionArt Neutral { get; } = new(
        "", new Palette(0xFFCFCBE8, 0xFF7F79AD), Pattern.Dots, Pose.Of(3), c => c.Star(50, 52, 30, Palette.White));

    public string Name { get; }

    public Palette Palette { get; }

    /// <summary>The crew's sign on a disc of its colours.</summary>
    public void DrawEmblem(SKCanvas canvas, SKRect area)
    {
        using var restore = canvas.Square(area);
        using var paint = Palette.Across(SKRect.Create(Strokes.Grid, Strokes.Grid));
        canvas.DrawCircle(50, 50, 50, paint);
        _sign(canvas);
    }

    /// <summary>The background of the crew's card.</summary>
    public void DrawCard(SKCanvas canvas, SKRect area) => new Backdrop(Palette, _pattern).Draw(canvas, area);

    /// <summary>The crew's coach in ink on nothing, to stand on its card.</summary>
    public void DrawCoach(SKCanvas canvas, SKRect area) => Dancer.Draw(canvas, area, _pose, Palette.Ink);

    /// <summary>The coach in the crew's colour and in its light, to stand in the dark.</summary>
    public void DrawLitCoach(SKCanvas canvas, SKRect area)
    {
        canvas.Glow(area.MidX, area.MidY, Math.Min(area.Width, area.Height) / 2, Palette.To.Faded(0.55f));
        Dancer.Draw(canvas, area, _pose, Palette.From);
    }

    /// <summary>The coach in the middle of the crew's card.</summary>
    public void DrawPortrait(SKCanvas canvas, SKRect area)
    {
        DrawCard(canvas, area);
        DrawCoach(canvas, SKRect.Inflate(area, 0, -area.Height * 0.12f));
    }

    /// <summary>The crew's card with the coach in its left or right third.</summary>
    public void DrawBanner(SKCanvas canvas, SKRect area, bool coachLeft)
    {
        var focus = coachLeft ? 0.18f : 0.82f;
        new Backdrop(Palette, _pattern).Draw(canvas, area, focus);
        var spot = SKRect.Create(area.Left + area.Width * focus, area.MidY, 0, 0);
        DrawCoach(canvas, SKRect.Inflate(spot, area.Width * 0.16f, area.Height * 0.4f));
    }
}
