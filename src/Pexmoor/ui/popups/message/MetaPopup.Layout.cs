/*
 * Builds the message popup's nodes once and defines its three looks as animator triggers. The
 * filling code then only changes these nodes: it switches the pooled buttons on and off, sets the
 * texts and fires a trigger through _SetSkin. The node fields are null until BuildLayout has run,
 * so nothing may be filled before that.
 */
namespace Pexmoor;

public sealed partial class MetaPopup
{
    /// <summary>
    /// Each name serves as both trigger and clip name, and Skin compares against it, so use these
    /// constants rather than literals.
    /// </summary>
    private const string PlainTrigger = "None";
    private const string ErrorTrigger = "Error";
    private const string RewardTrigger = "Reward";

    /// <summary>
    /// These three are reused by every filling, so a popup can show three buttons at most.
    /// </summary>
    private readonly MetaPopupButton[] _buttonList = [new(), new(), new()];
    private Button _backgroundClick = null!;
    private Button _quitButton = null!;
    private Node _errorEmblem = null!;
    private Node _rewardBanner = null!;
    private LocalizedText _headerText = null!;
    private LocalizedText _bodyText = null!;
    private Picture _bodyImg = null!;
    private Node _coverflowUnlockedAlone = null!;
    private Node _bottomContainer = null!;
    private Animator _animator = null!;

    /// <summary>The buttons that are shown, in the order they were given: No before Yes.</summary>
    public IReadOnlyList<MetaPopupButton> Buttons => Array.FindAll(_buttonList, button => button.Active);

    protected override Node BuildLayout()
    {
        // The clips can be made before the emblem and the banner exist, because their pose reads
        // those fields only when it is applied.
        _animator = Attach(new Animator()
            .OnTrigger(PlainTrigger, Skin(PlainTrigger))
            .OnTrigger(ErrorTrigger, Skin(ErrorTrigger))
            .OnTrigger(RewardTrigger, Skin(RewardTrigger)));

        // The background button comes first and so lies under the plate, where it gets only the
        // taps beside it.
        return Kit.Stack(
            _backgroundClick = new Button { HoverLight = 0 },
            Kit.Popup(
                _errorEmblem = Kit.Emblem(Icons.Warning, Theme.Coral, 176).Inactive(),
                _rewardBanner = RewardBanner().Inactive(),
                _headerText = Kit.Title().Centered().Fitting(3).Spaced(new Insets(Top: Theme.SmallGap)),
                _bodyImg = Kit.Picture(16 / 9f),
                _bodyText = Kit.Message().Growing().With(static body => body.MinFontSize = Theme.Caption.Size),
                _coverflowUnlockedAlone = new MetaPPScrollingCover().Inactive(),

                // The last button given is the main one, and stands on top.
                _bottomContainer = Kit.Column([.. Enumerable.Reverse(_buttonList)]).Gapped(28).Spaced(new Insets(Top: 20)),
                _quitButton = Kit.IconButton(Icons.Close).At(Anchor.TopRight, -Theme.Gutter)));
    }

    private static Node RewardBanner() => Kit.Stack(
        Kit.Icon(Icons.Star, Theme.Gold, 96).At(Anchor.Point(0.2f, 0.6f)).With(static star => Tilt(star, -16)),
        Kit.Icon(Icons.Star, Theme.Gold, 190).At(Anchor.Center).With(static star => Tilt(star, 0)),
        Kit.Icon(Icons.Star, Theme.Gold, 96).At(Anchor.Point(0.8f, 0.6f)).With(static star => Tilt(star, 16)))
        .Tall(280).Filled(Theme.Brand, Theme.PictureRadius);

    private static void Tilt(Icon star, float degrees) => (star.IsFilled, star.Rotation) = (true, degrees);

    /// <summary>
    /// Each pose sets both nodes, so no look leaves traces of another: Error shows the emblem and
    /// hides the banner, Reward does the reverse, and None matches neither and hides both.
    /// </summary>
    private AnimationClip Skin(string name) =>
        new(name, pose: _ => (_errorEmblem.Active, _rewardBanner.Active) = (name == ErrorTrigger, name == RewardTrigger));

    /// <summary>A message with no title above it is the headline itself.</summary>
    private void _StyleBody() => _bodyText.Style = _headerText.Active
        ? Theme.Body with { Size = BodyFontSize, Color = Theme.Muted }
        : Theme.Strong with { Size = BodyFontSize, Weight = Weight.Medium };
}
