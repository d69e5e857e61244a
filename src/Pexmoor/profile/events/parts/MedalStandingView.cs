/*
 * Shows the three leading factions on steps and, where asked, a row with the round and its
 * remaining time. Enabling the view fills the steps from the LivePlaylistEventManager and then, at
 * the end of the frame, checks the round's row. Later phase changes check that row again but leave
 * the steps alone, so new standings appear only when the view is next enabled.
 */
using Pexmoor.Art;
using static Pexmoor.LivePlaylistEventManager;

namespace Pexmoor;

/// <summary>The podium of the three leading factions; on the event's main page, also the round and its countdown.</summary>
public sealed class MedalStandingView : Node
{
    private readonly bool _isMainEventPage;
    /// <summary>
    /// Kept in order of rank, so index 0 is the winner. The layout takes them as 1, 0, 2, which
    /// puts the winner in the middle, and aligns them at the bottom so that the heights 330, 280
    /// and 240 make the podium.
    /// </summary>
    private readonly Step[] _steps = [new(1, Theme.Gold, 330), new(2, EventArt.Silver, 280), new(3, EventArt.Bronze, 240)];
    private readonly LocalizedText _raceText = Kit.Tag().Fitting();
    private readonly CountdownLabel _countdown = new(TextId.EndsIn) { Background = Theme.Shade };
    private readonly Node _race;

    public MedalStandingView(bool isMainEventPage)
    {
        _isMainEventPage = isMainEventPage;
        (Flow, Gap, Radius, Clip) = (Flow.Column, Theme.SmallGap, Theme.CardRadius, true);
        Padding = new Insets(Theme.Gap, Theme.Gap, Theme.Gap);
        Add(
            new Drawing(EventArt.DrawStage).At(Anchor.Fill),
            _race = Kit.Row(_raceText, _countdown).Justifying(Justify.SpaceBetween),
            Kit.Row(_steps[1], _steps[0], _steps[2]).Gapped(Theme.SmallGap).Aligning(Align.End));
    }

    private static bool IsEventLive => Instance.EventTimerState == PlaylistEventState.EventLiveState;

    protected override void OnEnable()
    {
        // Registered on every enabling and undone in OnDisable, so a hidden view does not react to
        // phases.
        EventManager.Instance.RegisterEvent(this, EventSignal.PlaylistEventTimerStateChanged, _ => _CheckRace());
        foreach (var step in _steps)
            step.Refresh();

        // Its children come alive only after this call, and the countdown runs on one of them.
        After(Wait.EndOfFrame, _CheckRace);
    }

    /// <summary>
    /// Find with the null check lets the view be disabled even when the EventManager is already
    /// gone.
    /// </summary>
    protected override void OnDisable() => Instances.Find<EventManager>()?.UnregisterEvent(this);

    private void _CheckRace()
    {
        // Null on other pages, outside the live phase and before a round is known; all three hide
        // the row.
        var round = _isMainEventPage && IsEventLive ? Instance.PlaylistEventInfo : null;
        // The row must be active before Follow starts: the countdown runs only while live, and
        // with no time left Follow may call onZero at once, which has to have the last word and
        // hide the row.
        _race.Active = round is not null;
        if (round is null)
            return;

        _raceText.SetLocId(TextId.Round, round.race);
        // When the phase is no longer live, the null ends the count without calling onZero; the
        // phase signal then brings _CheckRace back to hide the row.
        _countdown.Follow(() => IsEventLive ? Instance.GetPlaylistTimer() : null, onZero: () => _race.Active = false);
    }

    /// <summary>One place of the podium, with the coach on top.</summary>
    private sealed class Step : Node
    {
        private readonly int _rank;
        private readonly Drawing _coachImage = new Drawing().Tall(260);
        private readonly Label _name = Kit.Strong().Centered().Fitting();
        private readonly MedalCounts _medals = new MedalCounts(Flow.Column).Justifying(Justify.Center).Inactive();

        public Step(int rank, SKColor metal, float height)
        {
            (_rank, Flow, Grow) = (rank, Flow.Column, 1);
            var place = Kit.Text(Theme.Tag with { Size = Theme.Strong.Size }, RewardCard.PlaceText(rank)).Centered().Fitting();
            // The strip with the place takes 64 of the step's height, so the winner's box below it
            // gets 330 - 64 = 266. The coach's 260 come on top of that.
            Add(
                _coachImage,
                place.Tall(64).Filled(metal, 16),
                Kit.Lines(_name, _medals).Tall(height - 64).Justifying(Justify.Center).Spaced(Insets.Of(10, 0))
                    .Filled(Fill.Down(Theme.Track, Theme.Raised)));
        }

        public void Refresh()
        {
            // With no faction at this rank the step keeps what it has. On a fresh step that is a
            // bare place, since the medals start inactive and would otherwise show without counts.
            if (Instance.GetFactionDataByRank(_rank) is not { } faction)
                return;

            _medals.Active = true;
            _medals.Show(faction);
            _name.Text = faction.factionName.ToUpperInvariant();
            _coachImage.Art = (Instance.GetFactionUIDetails(faction.factionName) ?? FactionUIDetails.Neutral).coachImage;
        }
    }
}
