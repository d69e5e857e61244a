/*
 * Lays out the events tab as two cards and an empty-state message. Both cards are built up front
 * and _OnPhase decides which of them is active, so the fields keep the nodes that it switches or
 * refills. EventCard gives both the same frame.
 */
using Pexmoor.Art;

namespace Pexmoor;

public sealed partial class LiveOpsScreenView
{
    private readonly Drawing _eventImage = Kit.Art(EventArt.DrawLineUp);
    private readonly Label _eventName = EventKit.Headline();
    private readonly LocalizedText _description = Kit.Message();
    private readonly Label _puzzleTrailName = EventKit.Headline();
    private readonly ListStatus _status = new(Icons.Bolt);
    private TextButton _liveEventButton = null!;
    private Node _liveEventContainer = null!;
    private Node _puzzleTrailInfo = null!;

    protected override Node BuildLayout() => Kit.TabScreen(
        Kit.Header(null, Kit.Title(TextId.TabEvents)).At(Anchor.TopEdge, Insets.Of(Theme.Gutter, 0)),
        _liveEventContainer = EventCard(
            _eventImage, _eventName, _description, EventKit.FactionSteps(),
            _liveEventButton = Kit.PrimaryButton(TextId.OpenEvent, _OpenLiveEvent)),
        _puzzleTrailInfo = EventCard(
            Kit.Art(TrailArt.DrawLandscape), _puzzleTrailName, Kit.Message(TextId.TrailAbout), EventKit.TrailSteps(),
            Kit.PrimaryButton(TextId.OpenTrail, _OpenPuzzleTrail)),
        _status.Growing());

    /// <summary>
    /// The picture grows into whatever height the texts, steps and button leave, and the card
    /// itself grows to fill the tab.
    /// </summary>
    private static Node EventCard(Node picture, Node name, Node about, Node steps, Node button) =>
        Kit.Card(picture.Growing(), Kit.Lines(name, about).Gapped(Theme.SmallGap), steps.Spaced(Insets.Of(0, 20)), button)
            .Growing().Spaced(new Insets(Top: Theme.SmallGap, Bottom: Theme.Gutter));
}
