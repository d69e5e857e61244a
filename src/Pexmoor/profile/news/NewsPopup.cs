namespace Pexmoor;

/// <summary>What the news list and the news detail share: they leave when the room no longer lets this player browse.</summary>
public abstract class NewsPopup(ControllerViewID id) : ControllerView(id, ViewType.Popup)
{
    protected override ViewTransition Transition => ViewTransition.Slide;

    public override ControllerViewID[] GetModulesToShow() => [ControllerViewID.HeaderFooterTabView];

    public override ControllerViewID[] GetModulesToHide() => [ControllerViewID.HeaderFooterTabView];

    protected override bool _OnMasterChanged(ControllerChange info)
    {
        if (UI.CurrentController == this)
            RoomHandOver.LeaveUnlessChoosing();
        return true;
    }
}
