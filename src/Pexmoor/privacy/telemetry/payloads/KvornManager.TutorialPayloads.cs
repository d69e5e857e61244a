namespace Pexmoor;

public sealed partial class KvornManager
{
    /// <summary>A step of the welcome tutorial was reached.</summary>
    public sealed class FTUEOnBoardingStep : Tracking_HeaderAttribute
    {
        public int ftueStepId;
        public int nbFtueLtd;
        public bool isPlayerMaster;
        public int nbUsers;
        public int timeSpent;
        public string? screenSelected;
    }

    /// <summary>The first song is complete.</summary>
    public sealed class FTUEOnBoardingStop : Tracking_HeaderAttribute
    {
        public int nbFtueLtd;
        public int timeSpent;
        public string? mapPlayed;
        public bool chromecastAlreadyConnected;
        public bool isPlayerMaster;
        public string? roomIDEntry;
        public int nbUsers;
        public int nbDistinctDevicesSeen;
    }

    /// <summary>One of the later tutorials is done.</summary>
    public sealed class FTUEOther : Tracking_HeaderAttribute
    {
        public string? ftueName;
    }

    /// <summary>The player asked for help with joining.</summary>
    public sealed class OnboardingHelp : Tracking_HeaderAttribute
    {
        public string? helpType;
        public bool isPlayerInFtue;
    }

    /// <summary>A step of the returning player's tour was shown.</summary>
    public sealed class FTUEExistingUser : Tracking_HeaderAttribute
    {
        public int existingUserFtueStepId;
    }
}
