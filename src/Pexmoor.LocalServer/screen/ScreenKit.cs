/*
 * Holds the screen's measures and colours, and extends the canvas with the pieces that scenes
 * build on. The pieces take positions in screen units and mostly draw at once, leaving no canvas
 * state behind. InsideCard is the exception: its clip lasts until the caller disposes the result,
 * so it belongs in a using.
 */
using Pexmoor.Art;

namespace Pexmoor.LocalServer;

/// <summary>The colours and small pieces that the big screen's scenes share. The screen is 1920 by 1080 units.</summary>
internal static class ScreenKit
{
    public const float Width = 1920, Height = 1080, Margin = 64, CardRadius = 48;

    public static readonly SKColor Night = new(0xFF151033), Surface = new(0xFF231D4A), Track = new(0xFF3A3466);
    public static readonly SKColor Muted = new(0xFFA9A3D1);

    private const int PointsPerStar = 2000, MaxStars = 5;

    public static void Card(this SKCanvas canvas, SKRect area, SKColor color, float radius = CardRadius) =>
        canvas.Box(area.Left, area.Top, area.Width, area.Height, radius, color);

    /// <summary>Until the result is disposed, nothing is drawn outside the card.</summary>
    public static SKAutoCanvasRestore InsideCard(this SKCanvas canvas, SKRect area, float radius = CardRadius)
    {
        // The state is saved before the clip is set; the other way round, disposing would bring
        // back a canvas that is still clipped.
        var restore = new SKAutoCanvasRestore(canvas);
        using var outline = new SKRoundRect(area, radius);
        canvas.ClipRoundRect(outline, antialias: true);
        return restore;
    }

    /// <summary>A dancer's avatar in a ring of their colour.</summary>
    public static void Face(this SKCanvas canvas, DancerSnapshot dancer, float x, float y, float radius)
    {
        var face = radius * 0.82f;
        // An avatar number of zero or less means that none is chosen, and the default picture
        // stands in.
        var avatar = dancer.Avatar > 0 ? dancer.Avatar : Catalogue.DefaultAvatar;
        canvas.Disc(x, y, radius, ColourOf(dancer));
        // Covering all but the outer tenth of the coloured disc is what leaves the ring.
        canvas.Disc(x, y, radius * 0.9f, Night);
        AvatarArt.Draw(canvas, new SKRect(x - face, y - face, x + face, y + face), avatar);
    }

    public static void Stars(this SKCanvas canvas, int score, float left, float y, float radius)
    {
        // Whole division means that a star lights only when fully earned: 5999 points give two,
        // 6000 give three. From 10000 on all five are lit.
        for (var star = 0; star < MaxStars; star++)
            canvas.Star(left + radius + star * radius * 2.25f, y, radius, score / PointsPerStar > star ? Palette.Gold : Track);
    }

    /// <summary>The line that tells a newcomer how to play, centred on a point.</summary>
    public static void Hint(this SKCanvas canvas, float x, float y, string text)
    {
        const float Room = Width - 2 * Margin - 64;
        // Centres the mark and the text as one group. A text 600 wide at x 960 starts its group at
        // 960 - 332 = 628 and its letters 64 further on, at 692. A longer text counts as no wider
        // than Room.
        var left = x - (Math.Min(Lettering.Title.WidthOf(text), Room) + 64) / 2;
        canvas.HandMark(new(left + 20, y), 15, Palette.Lime);
        Lettering.Title.Write(canvas, text, left + 64, y, Palette.White, room: Room);
    }

    public static void HandMark(this SKCanvas canvas, SKPoint at, float radius, SKColor color)
    {
        // Painted from back to front: the glow, a slightly larger dark disc that remains as a rim,
        // then the colour.
        canvas.Glow(at.X, at.Y, radius * 2.6f, color.Faded(0.75f));
        canvas.Disc(at.X, at.Y, radius * 1.14f, Palette.Ink);
        canvas.Disc(at.X, at.Y, radius, color);
    }

    /// <summary>
    /// An unknown or missing colour name falls back to gold instead of failing.
    /// </summary>
    private static SKColor ColourOf(DancerSnapshot dancer) => dancer.Colour switch
    {
        "blue" => 0xFF38A8FF,
        "green" => 0xFF3DDC84,
        "orange" => 0xFFFF9433,
        "purple" => 0xFFA879FF,
        "red" => Palette.Coral,
        _ => Palette.Gold,
    };
}
