/*
 * Draws a dancer's card at a given corner and, shortly after a move was rated, the rating's word
 * to the right of it. No animation state is kept: the word's size and opacity follow from the time
 * between RatedAt and the caller's now. Frames can therefore be drawn at any rate, as long as now
 * comes from the same clock as RatedAt.
 */
using Pexmoor.Art;

namespace Pexmoor.LocalServer;

/// <summary>One dancer during a song: face, name, stars and score, and for a moment the last move's rating.</summary>
internal static class ScoreCard
{
    private const float Width = 420, Height = 112;
    private const float RatingSeconds = 1.3f, PopSeconds = 0.14f, FadeSeconds = 0.3f;

    public static void Draw(SKCanvas canvas, SKPoint corner, DancerSnapshot dancer, DateTimeOffset now, ScreenWords words)
    {
        var card = SKRect.Create(corner.X, corner.Y, Width, Height);
        var text = dancer.IsGhost ? ScreenKit.Muted : Palette.White;
        canvas.Card(card, ScreenKit.Night.Faded(0.88f), Height / 2);
        canvas.Face(dancer, card.Left + Height / 2, card.MidY, 46);
        Lettering.Label.Write(canvas, dancer.Name, card.Left + 116, card.Top + 34, text, room: 250);
        canvas.Stars(dancer.Score, card.Left + 116, card.Top + 78, 11);
        Lettering.Title.Write(canvas, words.Points(dancer.Score), card.Right - 30, card.Top + 78, text, SKTextAlign.Right);

        var age = (float)(now - dancer.RatedAt).TotalSeconds;
        // A rating stamped later than now has a negative age and stays hidden until its time
        // comes.
        if (dancer.Rating is { } rating && age is >= 0 and < RatingSeconds)
            DrawRating(canvas, new SKPoint(card.Right + 20, card.MidY), words, rating, age, dancer.IsGhost);
    }

    private static void DrawRating(SKCanvas canvas, SKPoint at, ScreenWords words, string rating, float age, bool isGhost)
    {
        var (word, color) = rating switch
        {
            "yeah" => (words.Yeah, Palette.Gold),
            "perfect" => (words.Perfect, Palette.Lime),
            "good" => (words.Good, Palette.Teal),
            "ok" => (words.Ok, Palette.White),
            _ => (words.Miss, Palette.Coral),
        };
        // Undoes the move and scaling below on return, so that later drawing is not displaced.
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(at);
        // The word starts at 1.35 times its size and shrinks to normal within 0.14 s; at 0.07 s
        // the factor is 1.175. A ghost's word has 0.65 of that.
        canvas.Scale((isGhost ? 0.65f : 1) * (1 + 0.35f * Math.Max(1 - age / PopSeconds, 0)));
        // The quotient drops below 1 only after 1.0 s, so the fade takes the last 0.3 s; at 1.15 s
        // it is 0.5.
        Lettering.Score.Write(canvas, word, 0, 0, color.Faded((RatingSeconds - age) / FadeSeconds));
    }
}
