using Pexmoor.Art;

namespace Pexmoor.LocalServer;

/// <summary>The next move as a small drawing of the hand's way, with a dot where each beat falls.</summary>
internal static class MoveCard
{
    private const int Segments = 48;

    public static void Draw(SKCanvas canvas, SKRect card, DanceMove move, ScreenWords words)
    {
        var color = move.IsGold ? Palette.Gold : Palette.Lime;
        var reach = card.Width * 0.33f;
        SKPoint At(float progress)
        {
            var hand = move.Path.At(progress);
            return new(card.MidX + hand.X * reach, card.MidY + 26 - hand.Y * reach);
        }

        canvas.Card(card, ScreenKit.Night.Faded(0.88f), 40);
        var (heading, headingColor) = move.IsGold ? (words.GoldMove, color) : (words.Next, ScreenKit.Muted);
        Lettering.Label.Write(canvas, heading, card.MidX, card.Top + 42, headingColor, SKTextAlign.Center, card.Width - 32);
        canvas.Polyline([.. Enumerable.Range(0, Segments + 1).Select(i => At((float)i / Segments))], color, 8);

        // Backwards, so that where two beats share a place the earlier number shows.
        for (var beat = Choreography.BeatsPerMove - 1; beat > 0; beat--)
        {
            var at = At((float)beat / Choreography.BeatsPerMove);
            canvas.Disc(at.X, at.Y, 21, Palette.White);
            Lettering.Label.Write(canvas, $"{beat}", at.X, at.Y, Palette.Ink, SKTextAlign.Center);
        }
    }
}
