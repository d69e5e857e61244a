/*
 * Gives names to the numbers of the texts about live events and rewards. The class is partial, so
 * these names share one scope with its other constants and must differ from them. The compiler
 * rejects a repeated name but accepts a repeated number, so a new entry needs its number checked
 * by hand.
 */
namespace Pexmoor;

// Live events and rewards.
public static partial class TextId
{
    /// <summary>
    /// The numbers up to the blank line are scattered and not in order, so neither the next free
    /// number nor a range can be read from them.
    /// </summary>
    public const int Claim = 4672;
    public const int EndsIn = 5215;
    public const int LeavingSoon = 5339;
    public const int Round = 5383;
    public const int YourContribution = 5385;
    public const int EventTeaser = 5817;
    public const int EventLive = 5819;
    public const int EventOver = 5822;
    public const int WelcomeBackToEvent = 5401;
    public const int ExclusiveRewards = 5390;
    /// <summary>
    /// The five places are consecutive: place n is 761 + n, so third place is 764.
    /// </summary>
    public const int FirstPlace = 762;
    public const int SecondPlace = 763;
    public const int ThirdPlace = 764;
    public const int FourthPlace = 765;
    public const int FifthPlace = 766;
    public const int TrailExplored = 5872;

    /// <summary>
    /// From here on the numbers run without a gap from 9600 to 9639.
    /// </summary>
    public const int NoEventNow = 9600;
    public const int OpenEvent = 9601;
    public const int EventComingSoon = 9602;
    public const int EventStartsIn = 9603;
    public const int EventStepJoin = 9604;
    public const int EventStepDance = 9605;
    public const int EventStepWin = 9606;
    public const int EventRewards = 9607;
    public const int EventSongs = 9608;
    public const int EventFactions = 9609;
    public const int NoFactionStandings = 9610;
    public const int EventFinished = 9611;
    public const int EventFinishedThanks = 9612;
    public const int EventRewardsAbout = 9613;
    /// <summary>
    /// The prizes run parallel to the places: prize n is 9613 + n, so the third prize is 9616.
    /// </summary>
    public const int FirstPrize = 9614;
    public const int SecondPrize = 9615;
    public const int ThirdPrize = 9616;
    public const int FourthPrize = 9617;
    public const int FifthPrize = 9618;
    public const int EventIntro = 9619;
    public const int FindFaction = 9620;
    public const int FindingFaction = 9621;
    public const int FactionIs = 9622;
    public const int FactionWelcome = 9623;
    public const int EventGetStarted = 9624;
    public const int TrailAbout = 9625;
    public const int OpenTrail = 9626;
    public const int TrailStepDance = 9627;
    public const int TrailStepExplore = 9628;
    public const int TrailCheckItOut = 9629;
    public const int RewardCheer = 9630;
    public const int RewardAvatarWon = 9631;
    public const int RewardDancerOfWeek = 9632;
    public const int RewardDancerOfWeekAbout = 9633;
    public const int PuzzleNewPiece = 9634;
    public const int PuzzleSolved = 9635;
    public const int PuzzlePieces = 9636;
    public const int PuzzleHint = 9637;
    public const int PuzzleSolvedHint = 9638;
    public const int NewRewardsWaiting = 9639;
}
