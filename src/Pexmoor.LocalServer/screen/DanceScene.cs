/*
 * Draws a song in two layers that share one coordinate space of Width by Height, to which the
 * caller scales the canvas. DrawStage paints what stands still, which BigScreen keeps as an image,
 * and DrawAction paints the moving part over it for each frame. DrawAction turns the clock into
 * milliseconds since the song's start, and poses, hand trails, move card, countdown and progress
 * bar all follow from that one number. The coaches are built once per scene and reused between
 * frames.
 */
using Pexmoor.Art;
using static Pexmoor.LocalServer.ScreenKit;

namespace Pexmoor.LocalServer;

/// <summary>The big screen during a song: the coaches, the next move, and each dancer's rating and score.</summary>
internal sealed class DanceScene(Song song, ScreenWords words)
{
    private const float Floor = 900, FullScale = 7.2f, CoachRoom = 100, StageWidth = 1240;
    private const int DancersShown = 6, BackingDancers = 4;

    // The trail shows this much of the hand's way ahead, so that a player need not react but can go along.
    private const int TrailDots = 18, TrailDotMs = 40;

    // Only cool lights: a warm one turns to mud over the dark stage.
    private static readonly SKColor[] Lights = [0xFFE0359B, 0xFF0FA8A0, 0xFF8B4CF6, 0xFF2B6CFF];

    /// <summary>
    /// The position in this array is the coach number that dancers carry, so the order must stay.
    /// </summary>
    private readonly Coach[] _coaches = [.. Enumerable.Range(0, song.Coaches).Select(index => new Coach(song, index))];

    public Song Song => song;

    /// <summary>All that stays the same through the song.</summary>
    public void DrawStage(SKCanvas canvas, RoomSnapshot room, QrCode code)
    {
        var screen = SKRect.Create(Width, Height);
        (Backdrop.Of(song.Seed) with { Palette = Palette.Night }).Draw(canvas, screen);
        // Laid over the backdrop to dim it; the glow comes after, so that it keeps its strength.
        canvas.Card(screen, Night.Faded(0.5f), radius: 0);
        // The cast keeps the index in range for a negative seed: -1 becomes 4294967295, which
        // leaves 3 when divided by the four lights.
        canvas.Glow(Width / 2, 540, 900, Lights[(uint)song.Seed % Lights.Length].Faded(0.8f));
        canvas.Card(new SKRect(0, 952, Width, Height), Night, radius: 0);
        canvas.Hint(Width / 2, 1020, words.HowToDance);

        Lettering.Score.Write(canvas, song.Title, Margin, 76, Palette.White, room: 560);
        Lettering.Body.Write(canvas, song.Artist, Margin, 130, Muted, room: 560);
        code.Draw(canvas, SKRect.Create(Width - Margin - 170, 48, 170, 170));
        Lettering.Label.Write(canvas, words.Room, Width - Margin - 194, 76, Palette.Teal, SKTextAlign.Right, room: 400);
        Lettering.Score.Write(canvas, $"{room.Number}", Width - Margin - 194, 126, Palette.White, SKTextAlign.Right);
    }

    public void DrawAction(SKCanvas canvas, RoomSnapshot room, DateTimeOffset now)
    {
        // Negative during the countdown, when the song's start still lies ahead.
        var ms = (now - room.SongStart).TotalMilliseconds;
        int[] followed = [.. room.Dancers.Where(dancer => !dancer.IsGhost).Select(dancer => dancer.Coach).Distinct().Order()];
        // Coach numbers outside the song are dropped, and coach 0 steps in when none is left, so
        // the division by the length and followed[0] below have something to work on. Dancers on
        // 2, 0, 2 and 7 in a song of four coaches give 0 and 2.
        followed = followed.Where(coach => coach >= 0 && coach < song.Coaches).DefaultIfEmpty(0).ToArray();

        // Drawn first, so that the followed coaches stand in front.
        DrawBackingDancers(canvas, followed, ms);
        // One coach gets the full 7.2. Two must share the stage, 1240 / 200 = 6.2, and stand 310
        // to the left and right of the middle.
        var scale = Math.Min(FullScale, StageWidth / (CoachRoom * followed.Length));
        foreach (var (place, coach) in followed.Index())
            DrawCoach(canvas, _coaches[coach], Width / 2 + (place - (followed.Length - 1) / 2f) * CoachRoom * scale, scale, ms);

        // The move card and countdown go by the lowest-numbered followed coach, whichever coaches
        // the others follow.
        var dance = _coaches[followed[0]].Dance;
        // Once the last move has begun there is no next one, and the card is left out.
        if (dance.Moves.FirstOrDefault(move => move.TimeMs > ms) is { } next)
            MoveCard.Draw(canvas, SKRect.Create(Width - Margin - 264, 616, 264, 304), next, words);
        DrawCountdown(canvas, dance.Moves[0].TimeMs - ms);
        // Players come before ghosts in the list, so ghosts are the first to be cut when there are
        // more than six.
        foreach (var (place, dancer) in room.Dancers.Take(DancersShown).Index())
            ScoreCard.Draw(canvas, new SKPoint(Margin, 190 + place * 124), dancer, now, words);

        canvas.Box(0, 948, Width, 8, 0, Track);
        // Clamped, so the bar stays empty through the countdown and full past the song's end.
        canvas.Box(0, 948, Width * (float)Math.Clamp(ms / song.DurationMs, 0, 1), 8, 0, Palette.Teal);
    }

    /// <summary>The coaches whom nobody follows dance in the shadows, to the right and left in turn.</summary>
    private void DrawBackingDancers(SKCanvas canvas, int[] followed, double ms)
    {
        foreach (var (place, coach) in _coaches.Where((_, index) => !followed.Contains(index)).Take(BackingDancers).Index())
        {
            // Places 0 and 1 stand right and left in the front rank; place 2 starts the next one,
            // 190 further out, 150 higher and at scale 2.8 instead of 3.6, which makes it look
            // further away.
            var (rank, side) = (place / 2, place % 2 == 0 ? 1 : -1);
            var floor = new SKPoint(Width / 2 + side * (390 + rank * 190), Floor - 40 - rank * 150);
            Dancer.Draw(canvas, floor, 3.6f - rank * 0.8f, coach.PoseAt(ms), Palette.Ink);
        }
    }

    private static void DrawCoach(SKCanvas canvas, Coach coach, float x, float scale, double ms)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        // From here the floor point under the coach is the origin, so shadow, body and hand share
        // the coach's own units.
        canvas.Translate(x, Floor);
        canvas.Scale(scale);
        using (var shadow = Strokes.Fill(Palette.Ink.Faded(0.45f)))
            canvas.DrawOval(0, 0, 34, 3.5f, shadow);
        Dancer.Draw(canvas, SKPoint.Empty, 1, coach.PoseAt(ms), Palette.White);

        var color = coach.Dance.MoveAt(ms) is { IsGold: true } ? Palette.Gold : Palette.Lime;
        // Dots sit at whole multiples of 40 ms in the song, so they stay put on the path while the
        // hand moves up to them. At 130 ms the first is at 160 ms.
        var firstDotMs = Math.Ceiling(ms / TrailDotMs) * TrailDotMs;
        // Farthest first, so that the nearer, larger dots lie on top.
        for (var dot = TrailDots - 1; dot >= 0; dot--)
        {
            var dotMs = firstDotMs + dot * TrailDotMs;
            // The radius shrinks from 2 towards 0 across 720 ms. The last dot is less than 720 ms
            // ahead, so it stays above 0.
            var (at, radius) = (coach.HandAt(dotMs), 2 * (1 - (float)(dotMs - ms) / (TrailDots * TrailDotMs)));
            canvas.Disc(at.X, at.Y, radius * 1.3f, Palette.Ink);
            canvas.Disc(at.X, at.Y, radius, color);
        }
        canvas.HandMark(coach.HandAt(ms), 6, color);
    }

    /// <summary>Counts the last beats before the first move.</summary>
    private void DrawCountdown(SKCanvas canvas, double msToGo)
    {
        if (msToGo <= 0)
            return;

        // Rounded up, so 1 stays until the move begins: with beats of 500 ms, 1200 ms to go shows
        // 3. More beats than one move has give the get-ready text instead.
        var beats = (int)Math.Ceiling(msToGo / song.BeatMs);
        var (style, text) = beats > Choreography.BeatsPerMove ? (Lettering.Display, words.GetReady) : (Lettering.Huge, $"{beats}");
        style.Write(canvas, text, Width / 2, 104, Palette.Lime, SKTextAlign.Center);
    }
}
