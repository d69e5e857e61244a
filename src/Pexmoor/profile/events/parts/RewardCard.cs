using Pexmoor.Art;

namespace Pexmoor;

/// <summary>What a faction wins for its final rank.</summary>
public static class RewardCard
{
    /// <summary>The winners' avatar; those of the other ranks follow it.</summary>
    private const int FirstPrizeAvatar = 107;

    /// <summary>Null for a rank that has no card.</summary>
    public static Action<SKCanvas, SKRect>? PictureOf(int rank) => rank >= 1 && rank <= EventArt.RankCount
        ? (canvas, area) => EventArt.DrawPrize(canvas, area, rank, FirstPrizeAvatar + rank - 1)
        : null;

    public static int PlaceText(int rank) => rank switch
    {
        1 => TextId.FirstPlace,
        2 => TextId.SecondPlace,
        3 => TextId.ThirdPlace,
        4 => TextId.FourthPlace,
        _ => TextId.FifthPlace,
    };
}
