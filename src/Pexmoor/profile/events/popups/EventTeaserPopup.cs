/*
 * Leads the player through up to three panels of one popup, with _popupType as its only state. A
 * caller sets the type before showing the popup; from then on the event's phase turns the teaser
 * into the intro, and confirming the intro asks the server for the faction and shows the last
 * panel. Hiding the popup resets the type to None, which also tells a late answer that nobody is
 * waiting for it.
 */
namespace Pexmoor;

/// <summary>Announces the faction event, introduces it once it is live, and then tells the player their faction.</summary>
public sealed partial class EventTeaserPopup() : EventPopupBase(ControllerViewID.EventTeaserPopup)
{
    private PopupType _popupType;

    public enum PopupType
    {
        None,
        Teaser,
        Intro,
        Faction,
    }

    /// <summary>
    /// Follows the current type, such as EventIntroPopup for Intro, so a report has to be sent
    /// before the type changes.
    /// </summary>
    private string TrackedName => $"Event{_popupType}Popup";

    public void SetPopupType(PopupType popupType) => _popupType = popupType;

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        _RegisterEvent<PlaylistEventState>(EventSignal.PlaylistEventTimerStateChanged, _OnPhase);
        _ShowPanel();
        if (_popupType != PopupType.None)
            _ReportOpened(TrackedName);
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        if (_popupType != PopupType.None)
            _ReportClosed(TrackedName);
        // Cleared only after the report above, which needs the type for its name.
        _popupType = PopupType.None;
    }

    protected override bool _OnBack(bool fromKey)
    {
        // Going back from the intro counts as going on, so the player's faction is confirmed
        // either way.
        if (_popupType == PopupType.Intro)
            _ConfirmFaction();
        else
            _Close();
        return true;
    }

    /// <summary>
    /// The teaser phase brings up the teaser whatever was shown. The live phase turns a teaser into
    /// the intro but leaves an intro or faction panel undisturbed. Any other phase closes the
    /// popup.
    /// </summary>
    private void _OnPhase(PlaylistEventState phase)
    {
        if (phase is not (PlaylistEventState.TeaserState or PlaylistEventState.EventLiveState))
        {
            _Close();
        }
        else if (phase == PlaylistEventState.TeaserState || _popupType == PopupType.Teaser)
        {
            _popupType = phase == PlaylistEventState.TeaserState ? PopupType.Teaser : PopupType.Intro;
            _ShowPanel();
        }
    }

    private void _ShowPanel()
    {
        _teaserPanel.Active = _popupType == PopupType.Teaser;
        _introPanel.Active = _popupType == PopupType.Intro;
        _factionPanel.Active = _popupType == PopupType.Faction;
        _teaserName.Text = _introName.Text = Events.EventData?.eventName ?? "";
        switch (_popupType)
        {
            case PopupType.Teaser:
                _countdown.Follow(_TimeToStart, onZero: _CloseOnNextFrame);
                // Stamped and saved on showing, not on closing, so the teaser counts as seen even
                // if the app is quit while it is open.
                DatasManager.Instance.playerSaveJson.timeSpanDaysSeenEventTeaserPopup = LivePlaylistEventManager.SecondsFromBaseTime;
                DatasManager.Instance.SavePlayerInfo();
                break;
            case PopupType.Intro:
                Events.IsFactionIntroShown = true;
                break;
            case PopupType.Faction:
                _FillFaction();
                break;
        }
    }

    /// <summary>
    /// Null once the teaser phase is over, which ends the countdown without closing the popup, so
    /// that _OnPhase can turn it into the intro.
    /// </summary>
    private static TimeSpan? _TimeToStart() =>
        Events.EventTimerState == PlaylistEventState.TeaserState ? Events.GetEventLeaderBoardTimer() : null;

    private void _FillFaction()
    {
        var look = Events.GetCurrentUserFactionUIDetails() ?? LivePlaylistEventManager.FactionUIDetails.Neutral;
        // Without a faction there is no coach to show, so the picture is hidden as well as
        // neutral.
        _factionCoachImage.Active = Events.GetCurrentUserFactionId() != FactionId.none;
        (_factionCoachImage.Art, _factionEmblem.Art) = (look.factionSelectionCoachImage, look.emblemImage);
        _factionName.Text = Events.GetCurrentUserFactionData()?.factionName.ToUpperInvariant() ?? "";

        // Only the master may browse to the event's page.
        (_factionGetStartedButton.Active, _factionCloseButton.Active) = (Store.PlayerIsMaster, !Store.PlayerIsMaster);
    }

    private void _OnIntroNext()
    {
        PlaySound(SoundIDEnum.Snap);
        _ConfirmFaction();
    }

    /// <summary>
    /// The answer may come at once, as it does when no leaderboard is loaded, so the loading popup
    /// and the new type must be in place before the request. The panel is not switched yet: the
    /// intro stays beneath until the answer is in. Always, rather than Done, makes sure that a
    /// failed request also takes the loading popup away.
    /// </summary>
    private void _ConfirmFaction()
    {
        UI.ShowView(ControllerViewID.FactionLoadingPopup);
        _popupType = PopupType.Faction;
        Events.UpdateUserFactionData().Always(() => UI.View<FactionLoadingPopup>().Finish(_OnFactionAnswered));
    }

    private void _OnFactionAnswered()
    {
        // A change of screen may have taken the popup away meanwhile.
        if (_popupType != PopupType.Faction)
            return;

        // The request's success alone is not enough: the server must have agreed, and the event
        // may have left its live phase during the wait.
        if (Events.UserFactionSelected && Events.EventTimerState == PlaylistEventState.EventLiveState)
        {
            _ShowPanel();
            _ReportOpened(TrackedName);
            return;
        }

        // The faction panel was never shown, so the type goes back for the closing to be reported
        // as the intro's.
        _popupType = PopupType.Intro;
        _Close();
    }
}
