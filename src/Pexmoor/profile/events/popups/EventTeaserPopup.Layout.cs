/*
 * Builds the three panels of the popup, for the teaser, the intro and the player's faction,
 * stacked in one place. The other half of the class decides which of them is active and fills the
 * names, pictures and countdown held in these fields.
 */
using Pexmoor.Art;

namespace Pexmoor;

public sealed partial class EventTeaserPopup
{
    /// <summary>
    /// The emblem hangs half its size, 168 / 2 = 84, below the coach's picture, and the text
    /// beneath leaves room by the same half less a small gap. Both follow this value.
    /// </summary>
    private const float EmblemSize = 168;

    private readonly Label _teaserName = EventKit.Headline();
    private readonly Label _introName = EventKit.Headline();
    private readonly Label _factionName = Kit.Score();
    private readonly CountdownLabel _countdown = new(TextId.EventStartsIn);
    private readonly Drawing _factionCoachImage = new() { Aspect = 1.1f, Radius = Theme.PictureRadius };
    private readonly Drawing _factionEmblem = new Drawing().Sized(EmblemSize);
    /// <summary>
    /// The panels and the two buttons below are null until BuildLayout has run, so nothing may
    /// touch them earlier.
    /// </summary>
    private Node _teaserPanel = null!;
    private Node _introPanel = null!;
    private Node _factionPanel = null!;
    private Button _factionGetStartedButton = null!;
    private Button _factionCloseButton = null!;

    /// <summary>
    /// The teaser has a close button, but the intro offers only the step to the faction. The
    /// faction panel holds two buttons, of which _FillFaction leaves one active.
    /// </summary>
    protected override Node BuildLayout() => Kit.Stack(
        _teaserPanel = Kit.Popup(
            Kit.Art(EventArt.DrawLineUp, 1.2f),
            Kit.Tag(TextId.EventComingSoon).Aligned(Align.Center),
            Kit.Lines(_teaserName, Kit.Message(TextId.EventTeaser)),
            _countdown,
            EventKit.CornerClose(_Close)),
        _introPanel = Kit.Popup(
            Kit.Art(EventArt.DrawLineUp, 1.4f),
            Kit.Lines(_introName, Kit.Message(TextId.EventIntro)),
            EventKit.FactionSteps().Spaced(Insets.Of(0, Theme.SmallGap)),
            Kit.PrimaryButton(TextId.FindFaction, _OnIntroNext)),
        _factionPanel = Kit.Popup(
            _factionCoachImage.Holding(
                Kit.Stack(_factionEmblem).Padded(14).Filled(Theme.Surface, Round).At(Anchor.Bottom, new Insets(Bottom: -EmblemSize / 2))),
            Kit.Lines(Kit.Strong(TextId.FactionIs).Centered(), _factionName, Kit.Message(TextId.FactionWelcome))
                .Spaced(new Insets(Top: EmblemSize / 2 - Theme.SmallGap)),
            _factionGetStartedButton = Kit.PrimaryButton(TextId.EventGetStarted, _GoToLiveEvent),
            _factionCloseButton = Kit.SecondaryButton(TextId.Ok, _Close)));
}
