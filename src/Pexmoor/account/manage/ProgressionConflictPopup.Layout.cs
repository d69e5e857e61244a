namespace Pexmoor;

public sealed partial class ProgressionConflictPopup
{
    private const string KeptTag = "Kept";
    private const string CardFace = "Face";

    private Button _backgroundClick = null!;
    private Button _okButton = null!;
    private Node _cloudCard = null!;
    private Node _localCard = null!;
    private LocalizedText _mergeDataText = null!;
    private LocalizedText _cloudPlayerLevelText = null!;
    private LocalizedText _localPlayerLevelText = null!;

    protected override Node BuildLayout() => Kit.Stack(
        _backgroundClick = new Button { HoverLight = 0 },
        Kit.Popup(
            Kit.Title(TextId.TwoCardsTitle).Centered().Fitting(),
            _mergeDataText = Kit.Message(),
            Kit.Grid(2,
                _localCard = LevelCard(Icons.Phone, Theme.Teal, _localPlayerLevelText = Kit.Body()),
                _cloudCard = LevelCard(Icons.Person, Theme.Pink, _cloudPlayerLevelText = Kit.Body()))
                .Spaced(Insets.Of(0, Theme.Gap)),
            _okButton = Kit.PrimaryButton(TextId.Ok)));

    // The tag sits beside the card rather than in it, so that the card's outline runs behind the tag, not across it.
    private static Node LevelCard(IconShape icon, SKColor color, LocalizedText level) => Kit.Stack(
        Kit.Card(Kit.Emblem(icon, color, 160).Spaced(new Insets(Top: Theme.SmallGap)), level.Rich().Centered())
            .Filled(Theme.Raised).Named(CardFace),
        Kit.Tag(TextId.KeptCard).At(Anchor.Top, new Insets(Top: -Theme.Gap)).Named(KeptTag));

    private static void MarkKept(Node card, bool isKept)
    {
        card.Find(CardFace)?.Outlined(isKept ? Theme.Accent : Theme.Raised, 6);
        card.Find(KeptTag)?.Active = isKept;
    }
}
