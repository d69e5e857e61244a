/*
 * Keeps one dancer's running result: each call of Rate replaces the score and rating with the
 * latest ones, adds to the move counts and lets Marks note the first move that reached a mark.
 */
namespace Pexmoor.LocalServer;

/// <summary>How one dancer is doing in one song.</summary>
internal sealed class Dance
{
    public int Score { get; private set; }

    public string? Rating { get; private set; }

    public DateTimeOffset RatedAt { get; private set; }

    public int PerfectMoves { get; private set; }

    public int GoldMoves { get; private set; }

    public Marks Marks { get; private set; }

    public void Rate(int move, string? rating, long total, DateTimeOffset now)
    {
        // Totals arrive as running sums, not as points per move. Clamping the long before the cast
        // keeps a huge total from overflowing.
        Score = (int)Math.Clamp(total, 0, Stars.FullScore);
        Rating = rating;
        RatedAt = now;
        PerfectMoves += rating == "perfect" ? 1 : 0;
        GoldMoves += rating == "yeah" ? 1 : 0;
        // Needs the clamped score, so it follows the assignment above.
        Marks = Marks.After(move, Score);
    }
}
