/*
 * Builds the editor's controls and decides which of them each step shows. BuildLayout creates one
 * tree for both uses: the name step of the tutorial, and the name field, tabs and pickers of
 * normal editing. Building the tabs also fills the lists of tabs and badges, which the tab code
 * later walks. ShowStep then switches parts of that tree on and off, so no second layout is
 * needed.
 */
namespace Pexmoor;

public sealed partial class EditDancerCardPopupView
{
    /// <summary>
    /// The maximum length of both name fields, so that a name typed in the tutorial also fits the
    /// editor's own field.
    /// </summary>
    private const int LongestName = 16;

    /// <summary>What the tutorial keeps free above the editor, for its words and arrow.</summary>
    private const float InstructionRoom = 420;
    /// <summary>
    /// The top margin of the name step, which has no pickers below it and so can sit lower than the
    /// later steps.
    /// </summary>
    private const float NameStepTop = 900;

    private readonly List<Tab> _tabs = [];
    /// <summary>
    /// One entry for each tab with a reward type, added by AddTab; the flag tab has none.
    /// </summary>
    private readonly List<RewardNotificationType> rewardNotificationTypes = [];
    private readonly ScrollerEditDCAlias _scrollerEditDCAlias = new();
    private readonly FTUEExtraInfo _instructions = new();
    /// <summary>
    /// This field and the ones below that start as null! are assigned while BuildLayout runs, so
    /// nothing may use them earlier.
    /// </summary>
    private TextField _playerEditName = null!;
    private TextField _FTUENameInputField = null!;
    private LocalizedText _inputValidation = null!;
    private LocalizedText _inputValidationFTUE = null!;
    private Toggle _avatarToggle = null!;
    private Toggle _flagToggle = null!;
    private Toggle _customBGToggle = null!;
    private Toggle _appIconToggle = null!;
    private Toggle _aliasToggle = null!;
    private LocalizedText tabNameText = null!;
    private TextButton _saveBtn = null!;
    private Button _ftueSaveBtn = null!;
    private Button _ftueNextBtn = null!;
    private Button _backButton = null!;
    private Node _header = null!;
    private Node _zone = null!;
    private Node _nameStep = null!;
    private Node _choices = null!;

    protected override ViewTransition Transition => ViewTransition.Rise;

    private LocalizedText _FTUEText => _instructions.Label;

    /// <summary>
    /// The order matters: arguments are evaluated from top to bottom, so Tabs() has filled _tabs
    /// before the stack below collects the grids. With the stack first, it would be empty and no
    /// picker would appear.
    /// </summary>
    protected override Node BuildLayout() => Kit.Screen(
        _header = Kit.Header(_backButton = Kit.IconButton(Icons.Back).Named("EditorBack"), Kit.Title(TextId.CardEdit)),
        _zone = Kit.Column(
            Preview(),
            _nameStep = Kit.Column(
                _FTUENameInputField = NameField("FirstName"),
                _inputValidationFTUE = Problem(),
                _ftueNextBtn = Kit.PrimaryButton(TextId.EditorNext)),
            _choices = Kit.Column(
                Kit.Lines(_playerEditName = NameField("Name"), _inputValidation = Problem()).Gapped(Theme.SmallGap),
                Tabs(),
                Kit.Lines(
                    tabNameText = Kit.Title().Spaced(new Insets(Left: Theme.SmallGap)),
                    Kit.Stack([.. _tabs.Select(tab => tab.Grid)]).Growing()).Growing(),
                _saveBtn = Kit.PrimaryButton(TextId.EditorSave),
                _ftueSaveBtn = Kit.PrimaryButton(TextId.EditorSave)).Growing()).Named(FTUECatalogue.ZoneName),
        _instructions).Gapped(0);

    private static Node Preview() => Kit.Row(
            CardKit.Backdrop(Theme.CardRadius),
            CardKit.PlayerAvatar(248),
            Kit.Lines(
                Kit.Display().Fitting().With(new PlayerName()),
                Kit.Row(CardKit.FlagAndLevel(), CardKit.Alias().Growing()).Gapped(24)).Growing())
        .Gapped(Theme.Gutter).Padded(Theme.Gutter);

    private static TextField NameField(string name) =>
        Kit.TextField(TextId.EditorNamePlaceholder, Icons.Edit).Named(name).With(static field => field.MaxLength = LongestName);

    /// <summary>
    /// Starts inactive; _Validate shows it with the fitting text and hides it again once the name
    /// is good.
    /// </summary>
    private static LocalizedText Problem() =>
        Kit.Caption().Colored(Theme.Coral).Bold().Spaced(Insets.Of(Theme.Gutter, 0)).Inactive();

    private Node Tabs() => Kit.Tabs(
        _avatarToggle = AddTab(TabType.avatar, TextId.AvatarTab, Icons.Person, RewardType.avatar, new ScrollerEditDCAvatar()),
        _flagToggle = AddTab(TabType.flag, TextId.FlagTab, Icons.Flag, RewardType.none, new ScrollerEditDCFlag()),
        _customBGToggle =
            AddTab(TabType.custombg, TextId.BackgroundTab, Icons.Image, RewardType.banner, new ScrollerEditDCCustomBG()),
        _appIconToggle = AddTab(TabType.appicon, TextId.AppIconTab, Icons.Phone, RewardType.appIcon, new ScrollerEditDCAppIcon()),
        _aliasToggle = AddTab(TabType.alias, TextId.AliasTab, Icons.Crown, RewardType.alias, _scrollerEditDCAlias));

    /// <summary>
    /// Makes one tab: its toggle, its badge if it has a reward type, and the picker's grid. The
    /// toggle is returned for the tab bar, while the grid waits in _tabs for the stack.
    /// </summary>
    private Toggle AddTab(TabType type, int titleId, IconShape shape, RewardType reward, EditDCPicker picker)
    {
        var icon = Kit.Icon(shape);
        var toggle = new Toggle(icon) { Name = $"{type}Tab", Align = Align.Center, Radius = Round }.Tall(Theme.TapSize).Growing();
        // Icon and background swap colours together, so the icon stays readable on the filled
        // background of the chosen tab.
        toggle.Look = isOn => (toggle.Background, icon.Color) = isOn ? (Theme.Text, Theme.Ink) : (SKColors.Empty, Theme.Muted);
        if (reward != RewardType.none)
            rewardNotificationTypes.Add(new(reward, Kit.Badge().With(badge => toggle.Add(badge))));
        // The grid begins inactive, and _SwitchTab activates it when its toggle is on.
        _tabs.Add(new Tab(type, titleId, reward, toggle, picker.BuildLayout().Inactive()));
        return toggle;
    }

    /// <summary>The tutorial shows the name alone, then the pickers, and lets the player save once the flags were seen.</summary>
    private void ShowStep(string step)
    {
        // Any step but EDIT_DC counts as tutorial, and only FTUE_NICKNAME asks for the name.
        var (isTutorial, asksName) = (step != EDIT_DC, step == FTUE_NICKNAME);
        (_header.Active, _saveBtn.Active, _ftueSaveBtn.Active) = (!isTutorial, !isTutorial, isTutorial);
        (_nameStep.Active, _choices.Active) = (asksName, !asksName);
        // The name step takes just its own height; the pickers need the zone to fill the rest of
        // the screen.
        _zone.Grow = asksName ? 0 : 1;
        // This gives 900 for the name step, 420 for the other tutorial steps and 0 for normal
        // editing.
        _zone.Margin = new Insets(Top: asksName ? NameStepTop : isTutorial ? InstructionRoom : 0);
        // The tutorial's save button stays disabled until _SwitchTab opens the flag tab and moves
        // to the final step.
        _ftueSaveBtn.Interactable = step == FTUE_FINAL_STEP;
    }
}
