/*
 * Builds a popup button whose colours, icon and height follow from its ButtonPopupType. The
 * constructor lays out icon and text and ties an animator trigger to each kind. After that,
 * initButton only stores what the button is for and setPopupButton puts it on show, so they must
 * be called in that order. Triggers and setPopupButton both go through _ShowLook.
 */
namespace Pexmoor;

/// <summary>A popup's button, in one of three looks: the main action, the way out, or a choice with an icon.</summary>
public sealed class MetaPopupButton : Button
{
    private const float TextButtonHeight = Theme.ButtonHeight;
    private const float ImageButtonHeight = 168;

    private readonly Icon _icon = Kit.Icon(Icons.Next, Theme.Accent).Inactive();
    private Node? _parentLayoutElement;

    public MetaPopupButton()
    {
        (Height, Radius) = (TextButtonHeight, Round);
        Add(Kit.Row(_icon, buttonTxt).Gapped(24).Justifying(Justify.Center)
            .Padded(Insets.Of(Theme.Gutter, 0)).With(buttonAnimator));
        // A trigger named after a kind, such as "Yes", changes the colours and the icon only;
        // heights stay as setPopupButton left them.
        foreach (var kind in Enum.GetValues<ButtonPopupType>())
            buttonAnimator.OnTrigger($"{kind}", new AnimationClip($"{kind}", pose: _ => _ShowLook(kind)));
    }

    public LocalizedText buttonTxt { get; } = Kit.Text(Theme.Button).Centered().Fitting();

    public Animator buttonAnimator { get; } = new();

    public Action? callbackClicked { get; private set; }

    public ButtonPopupType buttonPopupType { get; private set; }

    public string textLocalized { get; private set; } = "";

    public void initButton(Action? action, string text, ButtonPopupType kind, Node? parentLayoutElement) =>
        (callbackClicked, textLocalized, buttonPopupType, _parentLayoutElement) = (action, text, kind, parentLayoutElement);

    /// <summary>Takes the look of its kind. Buttons that stand together all take the height of the last one set.</summary>
    public void setPopupButton()
    {
        buttonTxt.SetText(textLocalized);
        // Must run before the loop, which reads _icon.Active: QuitRoom gives every child of the
        // parent 168, Ok gives them the text height. Without a parent, only this button is sized.
        _ShowLook(buttonPopupType);
        foreach (var button in _parentLayoutElement?.Children ?? [this])
            button.Height = _icon.Active ? ImageButtonHeight : TextButtonHeight;
    }

    private void _ShowLook(ButtonPopupType kind)
    {
        var isMain = kind is ButtonPopupType.Ok or ButtonPopupType.Yes or ButtonPopupType.Settings;
        (Background, buttonTxt.Color, HoverLight) = isMain ? (Theme.Accent, Theme.Ink, 0.3f) : (Theme.Raised, Theme.Text, 0.08f);
        // NONE is neither a main action nor a way out, so it shows the Next icon like any other
        // choice.
        _icon.Active = !isMain && kind is not (ButtonPopupType.Cancel or ButtonPopupType.No);
        (_icon.Shape, _icon.Color) = kind switch
        {
            ButtonPopupType.QuitRoom => (Icons.Leave, Theme.Coral),
            ButtonPopupType.EndSong => (Icons.Flag, Theme.Gold),
            _ => (Icons.Next, Theme.Accent),
        };
    }
}
