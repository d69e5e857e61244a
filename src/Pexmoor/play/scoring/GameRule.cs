namespace Pexmoor;

/// <summary>The fixed rules that turn a score into stars and grades.</summary>
public static class GameRule
{
    public const int scoreLevelTransformStar = 2000;
    public const int maxStars = 5;

    /// <summary>The length at which the list of last dances is cut back.</summary>
    public const int maxLastDanceObject = 6;

    public const int SuperstarScore = 11000;
    public const int MegastarScore = 12000;

    public static int GetStarByScore(int score) => Math.Min(score / scoreLevelTransformStar, maxStars);

    public static int GetScoreByStar(int star) => star * scoreLevelTransformStar;

    public static int GetMaxStar() => maxStars;

    public static bool IsSuperstarAcheived(int score) => score is >= SuperstarScore and < MegastarScore;

    public static bool IsMegastarAcheived(int score) => score >= MegastarScore;
}
