/*
 * Follows the faction event's phase: the live phase shows the scroll area and fills the ranking,
 * the claim phase shows the finished panel, and the end phase moves on to LiveOpsScreenView.
 * _OnPhase does this both when the page is shown and when the timer signal arrives through the
 * base class. The cards stay in _factionCards and are matched to later rankings by faction id.
 */
namespace Pexmoor;

/// <summary>The faction event's page: the podium, the round, and a card for each faction.</summary>
public sealed partial class LiveEventScreenView() : LiveEventScreenBase(ControllerViewID.LiveEventScreenView)
{
    private readonly List<FactionCard> _factionCards = [];

    protected override string TrackedTab =>
        Events.EventTimerState == PlaylistEventState.EventLiveState ? Events.PlaylistEventLeaderboardJsonData : "";

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        base._OnPreShow(contrViewToHide);
        // The signal tells of changes, so the phase that already holds is applied by hand.
        _OnPhase(Events.EventTimerState);
        _eventName.Text = Events.EventData?.eventName ?? "";
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        UI.View<HeaderFooterTabView>().ManageButtonsDisplay();
        base._OnPreHide(contrViewToShow);
    }

    protected override bool _OnBack(bool fromKey)
    {
        UI.ShowView(ControllerViewID.LiveOpsScreenView);
        return true;
    }

    protected override void _OnPhase(PlaylistEventState phase)
    {
        switch (phase)
        {
            case PlaylistEventState.RewardClaimEndState:
                UI.ShowView(ControllerViewID.LiveOpsScreenView);
                break;
            case PlaylistEventState.RewardClaimState:
                _scrollArea.JumpTo(0);
                _ShowPanel(isLive: false);
                break;
            case PlaylistEventState.EventLiveState:
                _ShowPanel(isLive: true);
                _FillCards();
                break;
        }
    }

    private void _ShowPanel(bool isLive) => (_scrollArea.Active, _eventFinishedPanel.Active) = (isLive, !isLive);

    /// <summary>The cards are made once; later rankings only reorder and refill them.</summary>
    private void _FillCards()
    {
        // Read before the loop, because _AddCard makes the list grow: tested inside it, the second
        // faction would be searched for instead of added.
        var makesCards = _factionCards.Count == 0;
        foreach (var (place, faction) in Events.GetSortedFactionData().Index())
        {
            var look = Events.GetFactionUIDetails(faction.factionName);
            // The coach's side is fixed when the card is made, and a missing look counts as not
            // left. A faction that first appears in a later ranking finds no card and is passed
            // over.
            var card = makesCards ? _AddCard(look?.isCoachLeft == true) : _factionCards.Find(it => it.FactionId == faction.factionId);
            card?.SiblingIndex = place;
            card?.SetDataSearch(faction, look);
        }

        _status.Hide();
        if (_factionCards.Count == 0)
            _status.ShowEmpty(TextId.NoFactionStandings);
    }

    private FactionCard _AddCard(bool isCoachLeft)
    {
        var card = new FactionCard(isCoachLeft);
        _factionCards.Add(card);
        _cardsParent.Add(card);
        return card;
    }
}
