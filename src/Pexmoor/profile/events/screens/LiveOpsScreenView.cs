/*
 * Chooses what the events tab shows and opens it. _OnPhase runs on each showing and on each phase
 * signal, and makes at most one of the two cards active, or else shows the empty message. The
 * faction card's button, picture and texts are then set from the phase, and the two button
 * handlers open the event or the trail's popup.
 */
using Pexmoor.Art;

namespace Pexmoor;

/// <summary>The events tab: one card, for the trail while it runs and otherwise for the faction event.</summary>
public sealed partial class LiveOpsScreenView() : LiveEventScreenBase(ControllerViewID.LiveOpsScreenView)
{
    private const string BigScreenTab = "liveEvent";

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        base._OnPreShow(contrViewToHide);
        _OnPhase(Events.EventTimerState);
        Events.ManagePopupDisplay();
    }

    protected override void _OnPhase(PlaylistEventState phase)
    {
        var isUnlocked = UI.IsFTUEPlaylistSongsUnlockDone();
        // The trail is decided first because the faction card yields to it. A null
        // SinglePlaylistEventInfo fails the pattern and counts as no trail.
        _puzzleTrailInfo.Active = isUnlocked && Events.SinglePlaylistEventInfo is { is_active: true };
        _liveEventContainer.Active = isUnlocked && !_puzzleTrailInfo.Active
            && phase is not (PlaylistEventState.None or PlaylistEventState.RewardClaimEndState);

        _status.Hide();
        if (_puzzleTrailInfo.Active)
            _puzzleTrailName.Text = Events.SinglePlaylistEventInfo?.eventName ?? "";
        else if (_liveEventContainer.Active)
            _FillLiveEvent(phase);
        else
            _status.ShowEmpty(TextId.NoEventNow);
    }

    private void _FillLiveEvent(PlaylistEventState phase)
    {
        var isTeaser = phase == PlaylistEventState.TeaserState;
        // Set for every phase, since a teaser's disabled button and grey picture would otherwise
        // stay once the event goes live.
        _liveEventButton.Interactable = !isTeaser;
        _liveEventButton.Caption.SetLocId(isTeaser ? TextId.EventComingSoon : TextId.OpenEvent);
        _eventImage.Art = isTeaser ? EventArt.DrawGreyLineUp : EventArt.DrawLineUp;
        _eventName.Text = Events.EventData?.eventName ?? "";
        _description.SetLocId(phase switch
        {
            PlaylistEventState.TeaserState => TextId.EventTeaser,
            PlaylistEventState.EventLiveState => TextId.EventLive,
            _ => TextId.EventOver,
        });
    }

    private void _OpenLiveEvent()
    {
        PlaySound(SoundIDEnum.CVF_ClickUp);
        PlaylistEvents.OpenLiveEvent();
        // The big screen is told of the tab only while the app is paired.
        if (AppCoreDatas.Instance.IsPaired)
            ConnectionManager.Instance.SendTabRest(BigScreenTab);
    }

    private void _OpenPuzzleTrail()
    {
        PlaySound(SoundIDEnum.CVF_ClickUp);
        UI.ShowView(ControllerViewID.PuzzleTrailEventPopup);
        // The popup opens even without trail info; only the report needs the name.
        if (Events.SinglePlaylistEventInfo is { } trail)
        {
            KvornManager.Instance.SendButtonClicked(
                $"{trail.eventName}_liveOpsScreen_eventButton", KvornManager.ButtonClickType.PlaylistEventButton);
        }
    }
}
