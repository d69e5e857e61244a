/*
 * Sends the player away once the event is over: to LiveEventScreenView in the claim phase, and to
 * LiveOpsScreenView when claiming has ended. Other phases leave the page as it is, and back
 * returns to LiveEventScreenView.
 */
namespace Pexmoor;

/// <summary>Shows what each rank of the faction event wins.</summary>
public sealed partial class PlaylistEventRewardScreenView() : LiveEventScreenBase(ControllerViewID.PlaylistEventRewardScreenView)
{
    protected override void _OnPhase(PlaylistEventState phase)
    {
        if (phase == PlaylistEventState.RewardClaimEndState)
            UI.ShowView(ControllerViewID.LiveOpsScreenView);
        else if (phase == PlaylistEventState.RewardClaimState)
            UI.ShowView(ControllerViewID.LiveEventScreenView);
    }

    protected override bool _OnBack(bool fromKey)
    {
        UI.ShowView(ControllerViewID.LiveEventScreenView);
        return true;
    }
}
