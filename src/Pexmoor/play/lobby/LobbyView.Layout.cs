/*
 * Lays out the lobby and reshapes its coach area to suit the song. BuildLayout creates the nodes
 * and stores them in fields as it goes, so the rest of the class can use those fields only once it
 * has run. The two rows in _lines exist before that and are placed inside _choice. ShapeLines then
 * sizes them for a number of coaches, and ShowRole switches the notice that names the room's
 * master.
 */
namespace Pexmoor;

public sealed partial class LobbyView
{
    /// <summary>
    /// Two rows, made once and kept: ShapeLines hides or pads them and never adds another, so they
    /// hold at most twice maxCoachPerLine cards.
    /// </summary>
    private readonly Node[] _lines = [CoachLine(), CoachLine()];
    private Button _startButton = null!;
    private Node _bottomBar = null!;
    private Node _choice = null!;
    private LocalizedText _instructionText = null!;
    private Node _slaveNotice = null!;
    private LocalizedText _slaveMasterRoomTxt = null!;
    private TextScroller _songTitleScrolling = null!;
    private TextScroller _artistNameScrolling = null!;
    private Label _songTitle = null!;
    private Label _artistTitle = null!;
    private Node _neverDanceAloneObj = null!;
    private Toggle _neverDanceAloneToggle = null!;
    private FTUEExtraInfo _instructions = null!;

    protected override Node BuildLayout() => Kit.Screen(
            Kit.Header(null, Kit.Title(TextId.LobbyTitle)),
            Kit.Lines(
                _songTitleScrolling = new TextScroller(_songTitle = new Label { Style = Theme.Display }.Centered()),
                _artistNameScrolling = new TextScroller(_artistTitle = new Label { Style = Theme.Body }.Colored(Theme.Muted).Centered())),
            _bottomBar = Kit.Column(
                    Kit.Stack(_choice = Kit.Column(
                            _instructionText = Kit.Strong(TextId.LobbyPickCoach).Centered().Fitting(),
                            Kit.Lines(_lines).Growing())
                        .Gapped(20)).Growing(),
                    _neverDanceAloneObj = Kit.Stack(_neverDanceAloneToggle = Kit.SwitchRow(Kit.Lines(
                        Kit.Strong(TextId.GhostDancers).Fitting(),
                        Kit.Caption(TextId.GhostDancersHint).Fitting())).Named("GhostDancers")),
                    _slaveNotice = Kit.Row(
                            Kit.Avatar(88).With(new MasterAvatar()),
                            _slaveMasterRoomTxt = Kit.Strong().Fitting(),
                            Kit.Icon(Icons.Crown, Theme.Gold))
                        .Gapped(24).Justifying(Justify.Center).Tall(Theme.ButtonHeight)
                        .Padded(Insets.Of(Theme.Gutter, 0)).Filled(Theme.Surface, Theme.CardRadius),
                    _startButton = Kit.PrimaryButton(TextId.LobbyStart).Named("Start"))
                .Named(FTUECatalogue.ZoneName).Growing().Padded(20).Spaced(Insets.Of(-20, 0)).Filled(default, Theme.CardRadius + 20),
            _instructions = new FTUEExtraInfo())
        .Padded(new Insets(Theme.Gutter, 0, Theme.Gutter, Theme.FooterHeight + Theme.SmallGap));

    private static Node CoachLine() => Kit.Row().Gapped(0).Aligning(Align.Stretch).Growing();

    /// <summary>
    /// The start button keeps its place for both roles; whether it can be pressed is settled in
    /// _HandleStartButtonInteractableState.
    /// </summary>
    private void ShowRole(bool isMaster) => _slaveNotice.Active = !isMaster;

    /// <summary>The more cards share a line the lower it is, so that they keep the shape of a card.</summary>
    private void ShapeLines(int coaches)
    {
        const float HalfCard = 126;

        // One full line gets the lowest limit, three coaches a middle one, and other counts 1200.
        _choice.MaxHeight = coaches switch { 3 => 940, maxCoachPerLine => 800, _ => 1200 };
        foreach (var (row, line) in _lines.Index())
        {
            // Counts the cards left for this row once the rows above are full. If maxCoachPerLine
            // is 2, three coaches give 2 and then 1, while one coach gives 1 and then 0, which
            // hides the second row.
            var cards = Math.Clamp(coaches - row * maxCoachPerLine, 0, maxCoachPerLine);
            line.Active = cards > 0;
            // A short second row is padded by half a card for each missing one, so its cards keep
            // the width of those above: one card missing gives 126. The first row is not padded,
            // so a lone coach may fill it.
            line.Padding = Insets.Of(row == 0 ? 0 : (maxCoachPerLine - cards) * HalfCard, 0);
        }
    }
}
