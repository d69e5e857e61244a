/*
 * Numbers the search screen's texts: a sort label, the hint, three filters and the empty result.
 */
namespace Pexmoor;

// The search screen.
public static partial class TextId
{
    public const int SortByCoaches = 4006;
    public const int SearchHint = 9470;
    public const int FilterAll = 9471;
    public const int FilterNeverPlayed = 9472;
    public const int FilterNearReward = 9473;
    public const int NoSongFound = 9474;
}
