/*
 * Paints the title picture back to front: night sky, glow, halo, light, sparkles and dancers.
 * After the sky, Draw moves the origin to the centre of the light and changes the scale, so the
 * constants here are offsets from that point, with negative y above it.
 */
namespace Pexmoor.Art;

/// <summary>The title screen's picture: three dancers before a stage light, with room above for the name.</summary>
public static class TitleArt
{
    private const float DiscRadius = 40, FloorY = 34;

    private static readonly Pose Left = Pose.FromAngles(-4, (140, 168), (48, -52), (42, 4), (20, 14));
    /// <summary>
    /// The mirror of Left: the first value changes sign and the pairs trade places, so a change to
    /// one pose belongs in both.
    /// </summary>
    private static readonly Pose Right = Pose.FromAngles(4, (48, -52), (140, 168), (20, 14), (42, 4));
    private static readonly Pose Lead = Pose.FromAngles(3, (118, 172), (128, 140), (24, -4), (40, 0));

    private static readonly (float X, float Y, float Radius, SKColor Color)[] Sparkles =
    [
        (-40, -41, 3.2f, Palette.Gold), (38, -45, 2.2f, Palette.Teal), (44, -27, 1.5f, Palette.White),
        (-29, -52, 1.4f, Palette.White), (-42, -88, 1.6f, Palette.Coral), (31, -92, 2.4f, Palette.Lime),
        (-12, -98, 1.1f, Palette.White),
    ];

    public static void Draw(SKCanvas canvas, SKRect area)
    {
        using (var night = Palette.Night.Across(area))
            canvas.DrawRect(area, night);

        // From here on the picture is 100 wide, around the middle of the light.
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(area.MidX, area.Top + area.Height * 0.51f);
        // The smaller ratio makes 100 by 190 units fit: 390 by 844 gives min(3.9, 4.44) = 3.9.
        canvas.Scale(Math.Min(area.Width / 100, area.Height / 190));

        canvas.Glow(0, 0, 95, Palette.Orchid.From.Faded(0.55f));
        // Discs of radius 50 to 80 lie on top of one another, so the halo grows brighter in steps
        // towards the light.
        for (var ring = 1; ring <= 4; ring++)
            canvas.Disc(0, 0, DiscRadius + ring * 10, Palette.White.Faded(0.03f));
        DrawLight(canvas);
        foreach (var (x, y, radius, color) in Sparkles)
            canvas.Star(x, y, radius, color, tips: 4, waist: 0.34f);

        Dancer.Draw(canvas, new SKPoint(-22.5f, FloorY - 10), 0.35f, Left, Palette.Ink);
        Dancer.Draw(canvas, new SKPoint(22.5f, FloorY - 10), 0.35f, Right, Palette.Ink);
        // Drawn last, so that the lead stands in front of the other two.
        Dancer.Draw(canvas, new SKPoint(0, FloorY), 0.58f, Lead, Palette.White);
    }

    private static void DrawLight(SKCanvas canvas)
    {
        var disc = new SKRect(-DiscRadius, -DiscRadius, DiscRadius, DiscRadius);
        using var light = Palette.Sunset.Across(disc);
        canvas.DrawOval(disc, light);
        canvas.Disc(0, 0, DiscRadius * 0.74f, Palette.White.Faded(0.12f));
        canvas.Disc(0, 0, DiscRadius * 0.48f, Palette.White.Faded(0.12f));
    }
}
