/*
 * Builds the dancer card's screen and keeps the controls that the rest of the class wires up,
 * hides or fills. One scroll area holds the hero picture, the statistics and the account links;
 * the edit button, the header and a title bar are placed outside it, so they do not scroll away.
 * The title bar starts invisible and fades in from the scroll position. BuildLayout must run
 * before any other method touches the fields.
 */
namespace Pexmoor;

public sealed partial class DancerCardPopup
{
    /// <summary>
    /// Serves twice: as the size of the picture and as the scroll position where the title bar
    /// starts to show. At position 288 its opacity is 0, and one Theme.TapSize further down it is
    /// 1.
    /// </summary>
    private const float AvatarSize = 288;

    private Button _editProfileButton = null!;
    private Button _editButton = null!;
    private Button _closeButton = null!;
    private Button _googleAchievemenstButton = null!;
    private Button _dataDeletionButton = null!;
    private SocialShare _socialShare = null!;
    private LatestDancesDancerCard _latestDancesDancerCard = null!;
    private HighScoreDancerCard _highScoreDancerCard = null!;
    private ScrollArea _dancercardScroller = null!;
    private Node _GlenmireUserNameSceneObject = null!;
    private Label _GlenmireUserName = null!;
    private FTUEExtraInfo _instructions = null!;

    protected override ViewTransition Transition => ViewTransition.Rise;

    protected override Node BuildLayout()
    {
        // The share control and the screen are given the same snapshot node, so it is created
        // ahead of both.
        var snapshot = new ObjectImageSnapshot();
        var topBar = new Node { Background = Theme.Raised, Opacity = 0 }.Tall(Theme.HeaderHeight).At(Anchor.TopEdge);
        var layout = Kit.Screen(
            _dancercardScroller = Kit.Scroll(Hero(), Statistics(), Account())
                .Padded(new Insets(Theme.Gutter, 0, Theme.Gutter, Theme.SmallGap)),
            _editProfileButton = Kit.PrimaryButton(TextId.CardEdit).Named(FTUECatalogue.ZoneName),
            topBar.Holding(Kit.Title().With(new PlayerName()).Centered().Fitting().Spaced(Insets.Of(2 * Theme.TapSize, 0))),
            Kit.Header(
                    _closeButton = Kit.IconButton(Icons.Close).Filled(Theme.Shade).Named("Close"),
                    right: _socialShare = new SocialShare(snapshot).Named("Share"))
                .At(Anchor.TopEdge, Insets.Of(Theme.Gutter, 0)),
            _instructions = new FTUEExtraInfo(),
            snapshot);

        // The bar takes over as the name in the picture scrolls out of sight.
        _dancercardScroller.Scrolled += () => topBar.Opacity = (_dancercardScroller.Position - AvatarSize) / Theme.TapSize;
        return layout;
    }

    // Its top corners lie above the screen, far enough to stay there when the list is pulled down.
    private Node Hero() => Kit.Column(
            CardKit.Backdrop(Theme.CardRadius).Spaced(new Insets(Top: -Theme.HeaderHeight)),
            Kit.Stack(
                CardKit.PlayerAvatar(AvatarSize),
                _editButton = Kit.IconButton(Icons.Edit).Filled(Theme.Surface).Named("Edit")
                    .At(Anchor.BottomRight, new Insets(Right: -56, Bottom: -8))),
            new TextScroller(Kit.Display().Centered().With(new PlayerName())).Aligned(Align.Stretch),
            Kit.Row(CardKit.Alias(), CardKit.FlagAndLevel()))
        .Gapped(Theme.SmallGap).Aligning(Align.Center).Spaced(new Insets(-Theme.Gutter, 0, -Theme.Gutter, Theme.SmallGap))
        .Padded(new Insets(Theme.Gutter, 150, Theme.Gutter, 56));

    /// <summary>
    /// Only the best score and the latest dances are kept in fields, because _HideOrShowItems
    /// switches those two sections on and off.
    /// </summary>
    private Node Statistics() => Kit.Column(
        _highScoreDancerCard = new HighScoreDancerCard(),
        new AverageScoreDancerCard(),
        new kCalBurnedDancerCard(),
        _latestDancesDancerCard = new LatestDancesDancerCard(),
        Kit.Title(TextId.CardCollection).Spaced(new Insets(Top: Theme.SmallGap)),
        Kit.Card(new SongsTotalContainer(), new StarsTotalContainer()),
        new BiggestGroupDancerCard(),
        new DOWDancesDancerCard());

    /// <summary>
    /// The games button has a stack of its own because _HideOrShowItems hides the button's parent.
    /// Placed straight in this column, it would take the account name and the data deletion link
    /// away with it.
    /// </summary>
    private Node Account() => Kit.Column(
        Kit.Stack(_googleAchievemenstButton = new FirstPartyButtonUI().Named("GamesAchievements")),
        _GlenmireUserNameSceneObject = Kit.Row(Kit.Message(TextId.CardAccount), _GlenmireUserName = Kit.Message().Fitting())
            .Gapped(0).Justifying(Justify.Center),
        _dataDeletionButton = Kit.LinkButton(TextId.DataDeletionTitle).With(static link => link.Caption.Color = Theme.Coral));
}
