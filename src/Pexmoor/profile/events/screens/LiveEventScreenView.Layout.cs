/*
 * Builds two alternative bodies under one header: a scroll area for the running event and a panel
 * for the finished one. The panel starts inactive, and _ShowPanel later flips the two so that one
 * shows at a time. The cards' column starts empty and is filled by _FillCards.
 */
using Pexmoor.Art;

namespace Pexmoor;

public sealed partial class LiveEventScreenView
{
    private readonly Label _eventName = Kit.Title();
    private readonly Node _cardsParent = Kit.Column();
    private readonly ListStatus _status = new(Icons.People);
    /// <summary>
    /// Set by BuildLayout, which must run before _OnPhase touches either body.
    /// </summary>
    private ScrollArea _scrollArea = null!;
    private Node _eventFinishedPanel = null!;

    protected override Node BuildLayout() => Kit.TabScreen(
        Kit.Header(null, _eventName).At(Anchor.TopEdge, Insets.Of(Theme.Gutter, 0)),
        _scrollArea = Kit.Scroll(
                new MedalStandingView(isMainEventPage: true),
                new PlaylistEventButtonGridView(),
                Kit.Title(TextId.EventFactions),
                _cardsParent.Spaced(new Insets(Bottom: Theme.Gap)),
                _status)
            .With(new ScrollEnoughtView()),
        _eventFinishedPanel = Kit.Column(
                new Drawing(EventArt.DrawCup).Growing().Padded(Theme.Gutter * 2),
                Kit.Lines(EventKit.Headline(TextId.EventFinished), Kit.Message(TextId.EventFinishedThanks)).Gapped(Theme.SmallGap),
                new MedalStandingView(isMainEventPage: false).Spaced(Insets.Of(0, Theme.Gutter)))
            .Growing().Inactive());
}
