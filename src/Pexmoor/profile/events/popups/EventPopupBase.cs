namespace Pexmoor;

/// <summary>What the popups of events and rewards share.</summary>
public abstract class EventPopupBase(ControllerViewID id) : ControllerView(id, ViewType.Popup)
{
    /// <summary>The pause between one reward popup and the next.</summary>
    private const float FollowUpDelay = 0.5f;

    protected static LivePlaylistEventManager Events => LivePlaylistEventManager.Instance;

    protected static AppCoreDatas Store => AppCoreDatas.Instance;

    protected static void _ReportOpened(string name) =>
        KvornManager.Instance.SendPopupAction(name, KvornManager.PopupActionType.OpenPopup);

    protected static void _ReportClosed(string name) =>
        KvornManager.Instance.SendPopupAction(name, KvornManager.PopupActionType.ClosePopup);

    /// <summary>Runs the action after a pause, and forgets it.</summary>
    protected static void _FollowUp(ref Action? followUp)
    {
        if (followUp is not null)
            UI.DelayTimeCall(FollowUpDelay, followUp);
        followUp = null;
    }

    protected void _Close() => UI.HideView(this);

    /// <summary>For a countdown, which may be over during the pre-show, when the popup cannot be hidden yet.</summary>
    protected void _CloseOnNextFrame() => After(Wait.Frame, _Close);

    protected void _GoToLiveEvent() => UI.HideView(this, onComplete: () => UI.ShowView(ControllerViewID.LiveEventScreenView));

    protected override bool _OnBack(bool fromKey)
    {
        _Close();
        return true;
    }
}
