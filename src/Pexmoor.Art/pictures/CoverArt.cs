namespace Pexmoor.Art;

/// <summary>The pictures of songs, playlists, packs and news. One seed gives the same colours and poses in all of them.</summary>
public static class CoverArt
{
    /// <summary>A crew in the middle of its backdrop, for an area of any shape.</summary>
    public static void Draw(SKCanvas canvas, SKRect area, int seed, int dancers = 1)
    {
        Backdrop.Of(seed).Draw(canvas, area);
        Dancer.DrawCrew(canvas, Part(area, 0.05f, 0.08f, 0.95f, 0.94f), dancers, seed, Palette.Ink);
    }

    /// <summary>A wide picture whose left half is free for a title.</summary>
    public static void DrawBanner(SKCanvas canvas, SKRect area, int seed, int dancers = 2)
    {
        Backdrop.Of(seed).Draw(canvas, area, focus: 0.73f);
        Dancer.DrawCrew(canvas, Part(area, 0.49f, 0.12f, 0.97f, 0.92f), dancers, seed, Palette.Ink);
    }

    /// <summary>A wide picture with a fan of three covers at its right, and its left half free for a title.</summary>
    public static void DrawPack(SKCanvas canvas, SKRect area, int seed)
    {
        Backdrop.Of(seed).Draw(canvas, area, focus: 0.73f);
        using var restore = canvas.Square(Part(area, 0.5f, 0, 0.93f, 1));
        DrawCard(canvas, seed + 4, -17);
        DrawCard(canvas, seed + 2, 17);
        DrawCard(canvas, seed + 1, 0);
    }

    /// <summary>A party scene for news and announcements.</summary>
    public static void DrawPoster(SKCanvas canvas, SKRect area, int seed)
    {
        new Backdrop(Palette.Of(seed), seed % 2 == 0 ? Pattern.Rays : Pattern.Beams).Draw(canvas, area);
        new Backdrop(default, Pattern.Confetti, seed).Draw(canvas, area);
        Dancer.DrawCrew(canvas, Part(area, 0.08f, 0.12f, 0.92f, 0.92f), 2 + (int)((uint)seed % 3) / 2, seed, Palette.Ink);
    }

    /// <summary>One coach of a song in white on nothing, ready to be tinted. Five by six suits it best.</summary>
    public static void DrawCoach(SKCanvas canvas, SKRect area, int seed, int coach) =>
        Dancer.Draw(canvas, Part(area, 0.01f, 0.01f, 0.99f, 0.99f), Dancer.CrewPose(seed, coach), Palette.White);

    private static void DrawCard(SKCanvas canvas, int seed, float degrees)
    {
        var card = new SKRect(25, 17, 75, 81);
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.RotateDegrees(degrees, 50, 125);
        canvas.Box(card.Left - 2.5f, card.Top - 0.5f, card.Width + 5, card.Height + 5, 9, Palette.Ink.Faded(0.2f));
        canvas.Box(card.Left - 1.5f, card.Top - 1.5f, card.Width + 3, card.Height + 3, 8, Palette.White);
        using var outline = new SKRoundRect(card, 6.5f);
        canvas.ClipRoundRect(outline, antialias: true);
        Draw(canvas, card, seed);
    }

    private static SKRect Part(SKRect area, float left, float top, float right, float bottom) => new(
        area.Left + area.Width * left, area.Top + area.Height * top,
        area.Left + area.Width * right, area.Top + area.Height * bottom);
}
