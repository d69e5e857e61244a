/*
 * Composes the scenes of the event and its rewards from backdrops, coaches, avatars and simple
 * shapes, painted back to front. Scene methods measure in shares of the area they get, while the
 * cup, medal and balloons first switch the canvas to a square grid of 100 units. The grey line-up
 * runs the coloured one through a filter, and that one calls the stage and the cup. Nothing is
 * remembered between calls.
 */
namespace Pexmoor.Art;

/// <summary>The pictures of the faction event and of rewards.</summary>
public static class EventArt
{
    public static readonly SKColor Silver = new(0xFFD9DDF0);
    public static readonly SKColor Bronze = new(0xFFE8975A);

    private static readonly Palette Stage = new(0xFF4A2FA8, 0xFF1E1940);
    private static readonly SKColor GoldShade = new(0xFFF59E1B);

    /// <summary>
    /// Index 0 belongs to rank 1, so DrawPrize takes ranks from 1 to RankCount and throws for
    /// others.
    /// </summary>
    private static readonly Backdrop[] Ranks =
    [
        new(Palette.Citrus, Pattern.Rays),
        new(new Palette(0xFFEEF0FF, 0xFF8F97C9), Pattern.Rays),
        new(new Palette(0xFFFFC08A, 0xFFC9622F), Pattern.Rays),
        new(Palette.Lagoon, Pattern.Rings),
        new(Palette.Orchid, Pattern.Rings),
    ];

    /// <summary>How many ranks have a backdrop.</summary>
    public static int RankCount => Ranks.Length;

    /// <summary>The five coaches in a row under the cup.</summary>
    public static void DrawLineUp(SKCanvas canvas, SKRect area)
    {
        DrawStage(canvas, area);
        // The width limits the coaches in narrow areas: 200 by 100 gives min(46, 60) = 46, and 100
        // by 200 gives min(92, 30) = 30.
        var height = Math.Min(area.Height * 0.46f, area.Width * 0.3f);
        var floor = area.Bottom - area.Height * 0.07f;
        DrawCup(canvas, new SKRect(area.Left, area.Top + area.Height * 0.07f, area.Right, floor - height * 0.98f));
        for (var i = 0; i < FactionArt.All.Count; i++)
        {
            // Subtracting 2 centres a row of exactly five; the outer coaches stand 0.37 of the
            // width from the middle.
            var x = area.MidX + (i - 2) * area.Width * 0.185f;
            FactionArt.All[i].DrawLitCoach(canvas, new SKRect(x - height / 2, floor - height, x + height / 2, floor));
        }
    }

    /// <summary>The line-up before the lights come on.</summary>
    public static void DrawGreyLineUp(SKCanvas canvas, SKRect area)
    {
        float[] grey = [0.17f, 0.42f, 0.08f, 0, 0.02f];
        // Red and green get the same weighted sum, and blue differs only in its larger offset, 0.1
        // against 0.02, so colours turn grey with a blue tint. White becomes 0.69, 0.69, 0.77. The
        // last row leaves alpha as it is.
        using var filter = SKColorFilter.CreateColorMatrix([.. grey, .. grey, .. grey[..4], 0.1f, 0, 0, 0, 1, 0]);
        using var paint = new SKPaint { ColorFilter = filter };
        // The layer collects the whole line-up, and the filter works on it once, when Restore puts
        // it on the canvas.
        canvas.SaveLayer(area, paint);
        DrawLineUp(canvas, area);
        canvas.Restore();
    }

    /// <summary>A dark stage under spotlights.</summary>
    public static void DrawStage(SKCanvas canvas, SKRect area)
    {
        new Backdrop(Stage, Pattern.None).Draw(canvas, area);
        foreach (var source in (ReadOnlySpan<float>)[-0.45f, 0, 0.45f])
        {
            // The outer beams fall inwards: a lamp 0.45 of the width from the middle lights a spot
            // centred at 0.225. Spots are 0.48 wide, so they overlap and look brighter there.
            var (spot, reach) = (area.MidX + area.Width * source * 0.5f, area.Width * 0.24f);
            SKPoint lamp = new(area.MidX + area.Width * source, area.Top - area.Height * 0.15f);
            canvas.Polygon([lamp, new(spot - reach, area.Bottom), new(spot + reach, area.Bottom)], Palette.White.Faded(0.05f));
        }
    }

    /// <summary>The event's golden cup.</summary>
    public static void DrawCup(SKCanvas canvas, SKRect area)
    {
        using var restore = canvas.Square(area);
        canvas.Glow(50, 45, 62, Palette.Gold.Faded(0.4f));
        // Handles and stem come first, so the bowl and the foot cover their ends.
        canvas.Line("M28 18 H14 Q12 42 34 46 M72 18 H86 Q88 42 66 46", GoldShade, 6);
        canvas.Box(45, 58, 10, 20, 0, GoldShade);
        canvas.Shape("M26 8 H74 V36 A24 26 0 0 1 26 36 Z", Palette.Gold);
        canvas.Box(31, 75, 38, 11, 4, Palette.Gold);
        canvas.Star(50, 33, 14, Palette.White);
        foreach (var (x, y, size) in (ReadOnlySpan<(float, float, float)>)[(-6, 20, 6), (6, 64, 4), (104, 8, 4), (100, 58, 7)])
            canvas.Star(x, y, size, Palette.White.Faded(0.85f), tips: 4, waist: 0.3f);
    }

    /// <summary>A medal on its ribbon.</summary>
    public static void DrawMedal(SKCanvas canvas, SKRect area, SKColor metal)
    {
        using var restore = canvas.Square(area);
        canvas.Shape("M20 0 H44 L58 40 H38 Z M80 0 H56 L42 40 H62 Z", Palette.White.Faded(0.55f));
        canvas.Disc(50, 62, 38, metal);
        canvas.Star(50, 63, 22, Palette.Ink.Faded(0.35f));
    }

    /// <summary>A prize avatar on the colours of a rank, counted from 1.</summary>
    public static void DrawPrize(SKCanvas canvas, SKRect area, int rank, int avatarId)
    {
        Ranks[rank - 1].Draw(canvas, area);
        // The white disc is 8% larger, which leaves a rim: a shorter side of 100 gives radii of 33
        // and 35.64.
        var radius = Math.Min(area.Width, area.Height) * 0.33f;
        canvas.Disc(area.MidX, area.MidY, radius * 1.08f, Palette.White);
        AvatarArt.Draw(canvas, SKRect.Inflate(SKRect.Create(area.MidX, area.MidY, 0, 0), radius, radius), avatarId);
    }

    /// <summary>Rays for a reward to stand in.</summary>
    public static void DrawRays(SKCanvas canvas, SKRect area) => new Backdrop(Palette.Flame, Pattern.Rays).Draw(canvas, area);

    /// <summary>Confetti and balloons.</summary>
    public static void DrawParty(SKCanvas canvas, SKRect area)
    {
        new Backdrop(Palette.Orchid, Pattern.Confetti).Draw(canvas, area);
        using var restore = canvas.Square(area);
        ReadOnlySpan<(float, float, SKColor)> balloons =
            [(-6, 32, Palette.Gold), (7, 56, Palette.Teal), (106, 30, Palette.Lime), (94, 58, Palette.Gold)];
        foreach (var (x, y, color) in balloons)
        {
            canvas.Polyline([new(x, y), new(x + 2, y + 26), new(x - 1, 101)], Palette.White.Faded(0.7f), 0.8f);
            canvas.Disc(x, y, 10, color);
            canvas.Disc(x - 3.5f, y - 3.5f, 2.2f, Palette.White.Faded(0.6f));
        }
    }

    /// <summary>Bursts of sparks, at a progress from 0 to 1; nothing shows at either end.</summary>
    public static void DrawFireworks(SKCanvas canvas, SKRect area, float progress)
    {
        const int Bursts = 7, Sparks = 14;
        const float BurstLength = 0.4f;
        // A fixed seed, and two values taken per burst before the age check, keep the centres in
        // place from frame to frame.
        var dice = new Dice(11);
        for (var burst = 0; burst < Bursts; burst++)
        {
            SKPoint centre = new(
                area.Left + area.Width * (burst % 2 * 0.5f + dice.Between(0.12f, 0.38f)),
                area.Top + area.Height * dice.Between(0.15f, 0.75f));
            // Burst n starts at 0.1 × n and lasts 0.4, so the last runs from 0.6 to 1. At progress
            // 0.5, burst 3 has age (0.5 - 0.3) / 0.4 = 0.5.
            var age = (progress - (1 - BurstLength) * burst / (Bursts - 1)) / BurstLength;
            if (age is <= 0 or >= 1)
                continue;

            // Growth is fast and then slows: at half its age a burst has 0.875 of its full reach.
            var reach = area.Width * 0.24f * (1 - MathF.Pow(1 - age, 3));
            var color = (burst % 2 == 0 ? Palette.White : Palette.Gold).Faded(2 * (1 - age));
            for (var spark = 0; spark < Sparks; spark++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * spark / Sparks);
                SKPoint At(float share) => centre + new SKPoint(sin * reach * share, cos * reach * share);
                // The inner end catches up with the outer one, from 0.6 of the reach through 0.8
                // at half the age, so a spark shrinks to a point.
                canvas.Polyline([At(0.6f + 0.4f * age), At(1)], color, area.Width * 0.012f);
            }
        }
    }
}
