using Pexmoor.Art;

namespace Pexmoor;

/// <summary>The pictures of a row of five stars, by grade: 0 to 5 gold stars, then superstar and megastar.</summary>
public static class StarPictures
{
    public const int Superstar = 6;
    public const int Megastar = 7;
    public const float Aspect = GameRule.maxStars;

    private const int StarSide = 96;

    public static int GradeOf(int score) =>
        GameRule.IsMegastarAcheived(score) ? Megastar
        : GameRule.IsSuperstarAcheived(score) ? Superstar
        : StarsOf(score);

    /// <summary>The grade of the player's record on a song: the server's markers say whether it is above five stars.</summary>
    public static int GradeOfRecord(string? songId, int score) =>
        SongData.Instance.GetHighestObjectScoreFromID(songId)?.achievements switch
        {
            { megastar: not null } => Megastar,
            { superstar: not null } => Superstar,
            _ => StarsOf(score),
        };

    public static SKImage? Of(int grade, bool glows = true) => Resources.Picture(PathOf(grade, glows));

    /// <summary>A node of the right shape for these pictures.</summary>
    public static Picture Frame(float height) => new() { Width = height * Aspect, Height = height, Fit = Fit.Contain };

    internal static void Register()
    {
        foreach (var grade in Enumerable.Range(0, Megastar + 1))
        {
            foreach (var glows in (bool[])[true, false])
                Resources.AddPicture(PathOf(grade, glows), () => Draw(grade, glows));
        }
    }

    private static int StarsOf(int score) => Math.Max(0, GameRule.GetStarByScore(score));

    private static string PathOf(int grade, bool glows) => $"Textures/Stars/Stars_{(glows ? "" : "unglow_")}" + grade switch
    {
        Megastar => nameof(Megastar),
        Superstar => nameof(Superstar),
        _ => $"{grade}",
    };

    private static SKImage Draw(int grade, bool glows) => Images.Draw(StarSide * GameRule.maxStars, StarSide, (canvas, _) =>
    {
        var lit = grade switch { Megastar => Theme.Pink, Superstar => Theme.Teal, _ => Theme.Gold };
        for (var star = 0; star < GameRule.maxStars; star++)
        {
            var x = (star + 0.5f) * StarSide;
            if (glows && star < grade)
                canvas.Glow(x, StarSide / 2f, StarSide / 2f, lit.WithAlpha(0x90));
            canvas.Star(x, StarSide * 0.53f, StarSide * 0.45f, star < grade ? lit : Theme.Track);
        }
    });
}
