namespace Pexmoor;

// Live events and rewards.
public static partial class TextId
{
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
    public const int FirstPlace = 762;
    public const int SecondPlace = 763;
    public const int ThirdPlace = 764;
    public const int FourthPlace = 765;
    public const int FifthPlace = 766;
    public const int TrailExplored = 5872;
}
