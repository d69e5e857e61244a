namespace Pexmoor;

public sealed partial class RewardsManager
{
    public bool CheckPlaylistRewardPopup()
    {
        // WIRE(events, mine): the chain of reward popups
        return false;
    }
}
