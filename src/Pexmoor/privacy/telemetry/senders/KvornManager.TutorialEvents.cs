/*
 * Reports progress through the first-time tutorial. The step and stop events also switch
 * _isInTutorial on and off, which SendGameRoomJoined reads to mark joins made during the tutorial.
 */
namespace Pexmoor;

public sealed partial class KvornManager
{
    /// <summary>
    /// Only the length is reported, so whoever adds to the list must keep the entries distinct.
    /// </summary>
    public readonly List<int> nbDistinctDevicesSeen = [];

    private bool _isInTutorial;

    public void SendFTUEOnBoardingStep(FTUEOnBoardingStepType step, string? deviceChoosen = "")
    {
        // Returns the time since the previous step and starts timing the next one. When that time
        // is 0 there is no usable interval, and the round timer's value is sent instead.
        var sincePreviousStep = _CounterTimerRestart(FTUE_ONBOARDING_STEP);
        _HeaderAttributesEvent(FTUE_ONBOARDING_STEP, new FTUEOnBoardingStep
        {
            ftueStepId = (int)step,
            nbFtueLtd = trackingInfo.sessionNb,
            isPlayerMaster = Store.PlayerIsMaster,
            nbUsers = Store.NbPlayerMap,
            timeSpent = sincePreviousStep == 0 ? _counterTimer.GetRoundTimer() : sincePreviousStep,
            screenSelected = deviceChoosen,
        });
        _isInTutorial = true;
    }

    public void SendFTUEOnBoardingStop()
    {
        _HeaderAttributesEvent(FTUE_ONBOARDING_STOP, new FTUEOnBoardingStop
        {
            nbFtueLtd = trackingInfo.sessionNb,
            timeSpent = _counterTimer.GetRoundTimer(),
            mapPlayed = CurrentSong,
            chromecastAlreadyConnected = chromecastAlreadyConnected,
            isPlayerMaster = Store.PlayerIsMaster,
            roomIDEntry = roomIDEntry.ToString(),
            nbUsers = Store.NbPlayerMap,
            nbDistinctDevicesSeen = nbDistinctDevicesSeen.Count,
        });
        _isInTutorial = false;
    }

    public void SendFTUEOther(FTUEOtherName name) =>
        _HeaderAttributesEvent(FTUE_OTHERS, new FTUEOther { ftueName = name.ToString() });

    /// <summary>
    /// A missing UI gives null, which is not true, so the player counts as still in the tutorial
    /// until the UI says that the unlock is done.
    /// </summary>
    public void SendOnboardingHelp(string helpType) => _HeaderAttributesEvent(ONBOARDING_HELP, new OnboardingHelp
    {
        helpType = helpType,
        isPlayerInFtue = Ui?.IsFTUEPlaylistUnlockDone() != true,
    });

    public void SendFTUEExistingUser(int stateId) =>
        _HeaderAttributesEvent(FTUE_EXISTING_USER, new FTUEExistingUser { existingUserFtueStepId = stateId });
}
