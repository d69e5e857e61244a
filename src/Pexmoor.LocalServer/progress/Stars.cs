/*
 * Turns a score into zero to five stars and holds the score limits that dances and rewards are
 * measured by.
 */
namespace Pexmoor.LocalServer;

/// <summary>What a score is worth.</summary>
internal static class Stars
{
    public const int FullScore = 13333;
    public const int Superstar = 11000;
    public const int Megastar = 12000;
    public const int Most = 5;

    private const int PointsEach = 2000;

    /// <summary>
    /// Whole division drops the rest: 5,999 gives 2 stars, and 13,333 gives 6, cut to 5.
    /// </summary>
    public static int Of(int score) => Math.Min(score / PointsEach, Most);
}
