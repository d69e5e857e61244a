namespace Pexmoor;

/// <summary>The phases of a live playlist event.</summary>
public enum PlaylistEventState
{
    None = 0,
    TeaserState = 1,
    EventLiveState = 2,
    RewardClaimState = 3,
    RewardClaimEndState = 4,
}
