/*
 * Builds the join popup's nodes once and afterwards only switches them on and off. ArrangePage
 * reads Page and decides which of the entry, cast and scanner pages shows, with the heading,
 * prompt and validation key that suit it. The result panel is stacked over those pages: ShowResult
 * brings it up with one of three signs while an attempt runs or ends, and HideResult uncovers the
 * pages again. Most node fields are assigned inside the BuildLayout expression, so neither method
 * may run before it.
 */
namespace Pexmoor;

public sealed partial class JoinRoomPopupView
{
    private const float SignSize = 300;
    private const float SignSeconds = 0.35f;

    private readonly TabGroup _platformTabGroup = new();
    private readonly List<DeviceItem> _deviceItems = [];
    /// <summary>
    /// Shared by the key pad and the joining code: a scan writes its number here too, and a failed
    /// attempt empties it.
    /// </summary>
    private readonly Label _roomNumberText = new();
    /// <summary>
    /// This key and the two below exist before the layout because the key pad takes them in its
    /// constructor; ArrangePage then picks the one in use.
    /// </summary>
    private readonly Button _joinRoomButton = KeyPad.ValidationKey(Icons.Check).Named("Join");
    private readonly Button _AppleTVJoinRoomButton = KeyPad.ValidationKey(Icons.Check).Named("Join");
    private readonly Button _AppleTVNextButton = KeyPad.ValidationKey(Icons.Next).Named("Next");
    private Button _backButton = null!;
    private Button _closeButton = null!;
    private Button _qrCodeButton = null!;
    private Button _JoinAsMasterController = null!;
    private Button _chromecastButton = null!;
    private Button _ftueAgainButton = null!;
    private Button _moreInfoButton = null!;
    private PlatformHorizontalScroller _platformHorizontalScroller = null!;
    private Node _pages = null!;
    private Node _masterEmblem = null!;
    private Node _entryPage = null!;
    private Node _castPage = null!;
    private AppleTVJoinFlow _tvHeading = null!;
    private LocalizedText _prompt = null!;
    private KeyPad _keyPad = null!;
    private Node _otherWays = null!;
    private QRCodeStep _qrCodeStep = null!;
    private Node _result = null!;
    private Node _loadingContainer = null!;
    private Node _successSign = null!;
    private Node _failureSign = null!;
    private LocalizedText _joinFeedbackText = null!;
    private LocalizedText _masterFeedbackText = null!;
    private Node _roomNumberContainer = null!;
    private Label _roomNumberFeedbackText = null!;
    private FTUEExtraInfo _instructions = null!;

    /// <summary>What has been typed so far.</summary>
    public string Entry => _roomNumberText.Text;

    protected override Node BuildLayout() => Kit.Page(
        Kit.Header(
            _backButton = Kit.IconButton(Icons.Back).Named("StepBack"),
            Kit.Title(TextId.JoinTitle),
            _closeButton = Kit.IconButton(Icons.Close).Named("Close")),
        Kit.Stack(
            _pages = Kit.Column(
                _platformHorizontalScroller = Platforms().Named(FTUECatalogue.ZoneName),
                _masterEmblem = Kit.Stack(Kit.Emblem(Icons.Crown, Theme.Gold, 240).At(Anchor.Center)).Tall(324),
                _entryPage = EntryPage().Growing(),
                _castPage = CastPage().Growing(),
                _qrCodeStep = new QRCodeStep().Growing().Inactive(),
                Kit.Row(
                        _ftueAgainButton = Kit.LinkButton(TextId.JoinHowTo, icon: Icons.Play).Growing(),
                        _moreInfoButton = Kit.LinkButton(TextId.JoinHelp, icon: Icons.Help).Growing())
                    .Spaced(new Insets(Top: -Theme.SmallGap, Bottom: -Theme.Gap))),
            _result = ResultPanel().Inactive()).Growing(),
        _instructions = new FTUEExtraInfo());

    private PlatformHorizontalScroller Platforms() => new(
        Kit.Row(
            Tile(DeviceType.PC, OnPCPlatformToggleChanged),
            Tile(DeviceType.MAC, OnMACPlatformToggleChanged),
            Tile(DeviceType.Tablet, OnTabletPlatformToggleChanged)),
        Kit.Row(
            Tile(DeviceType.Chromecast, OnChromecastPlatformToggleChanged),
            Tile(DeviceType.AppleTV, OnAppleTVPlatformToggleChanged),
            Tile(DeviceType.LGTV, OnLGTVPlatformToggleChanged)));

    /// <summary>
    /// Adds the tile to _deviceItems as it is built, so the list follows the order in which
    /// Platforms creates them.
    /// </summary>
    private DeviceItem Tile(DeviceType platform, Action<bool, bool> onToggled) => new DeviceItem(_platformTabGroup, platform)
        .Growing().With(_deviceItems.Add).With(tile => tile.onToggleValueChanged += onToggled);

    private Node EntryPage() => Kit.Column(
        Kit.Lines(
                _tvHeading = new AppleTVJoinFlow(this),
                _prompt = Kit.Message().Fitting(2))
            .Justifying(Justify.End).With(static heading => heading.MinHeight = 150),
        _keyPad = new KeyPad(_roomNumberText, _joinRoomButton, _AppleTVJoinRoomButton, _AppleTVNextButton).Growing(),
        _otherWays = Kit.Row(
            _qrCodeButton = Kit.SecondaryButton(TextId.JoinScanCode, icon: Icons.Scan).Growing(),
            _JoinAsMasterController = Kit.SecondaryButton(TextId.JoinAsMaster, icon: Icons.Crown).Growing()).Gapped(20));

    private Node CastPage() => Kit.Column(
        new PlatformContentInfo(HowToSteps.For(DeviceType.Chromecast)).Growing(),
        _chromecastButton = Kit.PrimaryButton(TextId.JoinCast, icon: Icons.Cast));

    /// <summary>
    /// Blocks the pointer because the pages beneath are only made transparent by ShowResult, not
    /// inactive, and their keys could otherwise still be pressed. The signs are 300 across in an
    /// area 450 tall, and the spinner is 240.
    /// </summary>
    private Node ResultPanel() => Kit.Column(
            Kit.Stack(
                _loadingContainer = Kit.Spinner(SignSize * 0.8f).At(Anchor.Center),
                _successSign = Sign(Icons.Check, Theme.Accent),
                _failureSign = Sign(Icons.Close, Theme.Coral)).Tall(SignSize * 1.5f),
            _joinFeedbackText = Kit.Display().Centered().Fitting(2),
            _roomNumberContainer = Kit.Stack(_roomNumberFeedbackText = new Label { Style = KeyPad.Digits }.Centered().Fitting())
                .Aligned(Align.Center).Padded(Insets.Of(72, Theme.Gap)).Filled(Theme.Surface, Theme.CardRadius).Inactive(),
            _masterFeedbackText = Kit.Message().Fitting().Tall(Theme.TapSize))
        .Gapped(Theme.Gutter).Justifying(Justify.Center).Padded(new Insets(Bottom: Theme.HeaderHeight))
        .With(static panel => panel.BlocksPointer = true);

    private static Node Sign(IconShape shape, SKColor color) => Kit.Stack(
        new Node().Filled(Fill.Glow(color.Faded(0.3f))).At(Anchor.Fill, -SignSize),
        Kit.Stack(Kit.Icon(shape, Theme.Ink, SignSize * 0.55f)).Aligning(Align.Center).Filled(color, Round))
        .Sized(SignSize).At(Anchor.Center);

    private void ArrangePage()
    {
        var isTvStart = Page == nameof(DeviceType.AppleTV);
        var (isCode, isTvRoom) = (Page == APPLETV_JOIN_MASTER_CODE_ANIM, Page == APPLETV_JOIN_FLOW_ANIM);
        var isTv = isTvStart || isCode || isTvRoom;

        _qrCodeStep.Active = Page == QRCODE_SCANNER_ANIM;
        _castPage.Active = Page == nameof(DeviceType.Chromecast);
        // The entry page is the fallback: any Page other than the scanner or Chromecast shows it.
        _entryPage.Active = !_qrCodeStep.Active && !_castPage.Active;
        _backButton.Active = isCode || isTvRoom || _qrCodeStep.Active;
        // The platform choice and the back button exclude each other: platforms show on the first
        // level, back on the master code, TV room and scanner steps.
        _platformHorizontalScroller.Active = !_backButton.Active;
        _masterEmblem.Active = isCode || isTvRoom;

        // Both TVs share their pages, and the heading reads the platform as it comes on.
        _tvHeading.Active = false;
        // Switching off first matters when the heading was already on, as setting true alone would
        // be no change.
        _tvHeading.Active = isTv;
        _prompt.SetLocId(isCode ? TextId.JoinTypeMasterCode
            : isTvRoom ? TextId.JoinNowTypeNumber
            : isTvStart ? TextId.JoinTypeTvNumber
            : TextId.JoinTypeNumber);
        // The master code step leads on with Next, the other TV pages join with the TV key, and
        // the rest use the plain one. With a Page that matches none of the names tested above,
        // such as the tablet's, all three TV flags are false, giving the plain number prompt and
        // _joinRoomButton.
        _keyPad.ValidateWith(isCode ? _AppleTVNextButton : isTv ? _AppleTVJoinRoomButton : _joinRoomButton);
        _otherWays.Active = !isCode;
        _JoinAsMasterController.Active = isTvStart;
    }

    /// <summary>
    /// Null hides the box, whereas an empty text would leave an empty box showing.
    /// </summary>
    private void ShowTriedNumber(string? number) =>
        (_roomNumberContainer.Active, _roomNumberFeedbackText.Text) = (number is not null, number ?? "");

    private void ShowResult(IsJoining state)
    {
        // Every state but Success and Fail shows the spinner.
        var sign = state switch { IsJoining.Success => _successSign, IsJoining.Fail => _failureSign, _ => _loadingContainer };
        // Tested before the loop below activates the sign. When _PlayerJoined follows _RoomJoined,
        // Success is shown twice, and the second call leaves the sign alone instead of replaying
        // its pop.
        if (!sign.IsLive)
        {
            // Ends a scaling that may still be running, so that it cannot work against the new one
            // from half to full size.
            Tweens.Cancel(sign);
            sign.Scale = 0.5f;
            Tweens.Scale(sign, 1, SignSeconds, Ease.OutBack);
        }

        foreach (var other in (Node[])[_loadingContainer, _successSign, _failureSign])
            other.Active = other == sign;
        // Changed by opacity and not by Active, so the line stays in the column while it cannot be
        // seen.
        _masterFeedbackText.Opacity = state == IsJoining.Success ? 1 : 0;
        (_result.Active, _pages.Opacity, _backButton.Active) = (true, 0, false);
    }

    /// <summary>
    /// Does not bring back the back button that ShowResult turned off; ArrangePage sets that from
    /// Page.
    /// </summary>
    private void HideResult() => (_result.Active, _pages.Opacity) = (false, 1);
}
