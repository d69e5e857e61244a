namespace Pexmoor;

public sealed partial class FTUEExistingUserView
{
    private const float ArrowSize = 96;
    private const float DotSize = 28;

    private static readonly SKColor s_comingDot = new(88, 185, 242);

    private Button _button = null!;
    private Node _introduction = null!;
    private FTUEBubble _textBox = null!;
    private Icon _arrow = null!;
    private Node _dotsContainer = null!;
    private SKRect _focusArea;

    /// <summary>The window left open in the dim, in the view's own coordinates; empty when nothing is lit.</summary>
    public SKRect FocusArea => _focusArea;

    protected override Node BuildLayout() => _button = new Button(
        _introduction = Kit.Popup(
            Kit.Emblem(Icons.Star, Theme.Accent),
            Kit.Display(TextId.TourWelcome).Centered().Fitting(2),
            Kit.Body(TextId.TourNewLook).Centered(),
            Kit.Strong(TextId.TourStart).Colored(Theme.Accent).Centered()),
        _textBox = new FTUEBubble(),
        _arrow = Kit.Icon(Icons.Down, Theme.Accent, ArrowSize).At(Anchor.TopLeft),
        _dotsContainer = Kit.Row().Gapped(20).Named("TotalFTUEDots").At(Anchor.Top))
    {
        HoverLight = 0,
        PressShrink = 0,
    };

    protected override void Draw(Painter painter) => FTUEBackgroundView.DrawScrim(painter, LocalBox, _focusArea, Round);

    private static Node Dot() => new Node().Sized(DotSize).Filled(s_comingDot, Round);

    /// <summary>Cuts a window for the element and points at it from the words; without one the whole screen stays dim.</summary>
    private void LightUp(Node? element, Vector2 scale)
    {
        var size = element?.Size * scale ?? default;
        var centre = element is null ? Size / 2 : ToLocal(element.ToCanvas(element.Size / 2));
        _focusArea = SKRect.Create(centre - size / 2, new SKSize(size.X, size.Y));
        _textBox.PlaceBeside(_focusArea, LocalBox);

        var pointsDown = FTUEBubble.GoesAbove(_focusArea, LocalBox);
        var arrowMiddle = pointsDown ? _focusArea.Top - FTUEBubble.ArrowRoom / 2 : _focusArea.Bottom + FTUEBubble.ArrowRoom / 2;
        (_arrow.Active, _arrow.Shape) = (element is not null, pointsDown ? Icons.Down : Icons.Up);
        _arrow.Offset = new Vector2(centre.X, arrowMiddle) - new Vector2(ArrowSize / 2);

        // The dots keep to the far side of the words, away from the arrow.
        var (wordsTop, wordsBottom) = (_textBox.Offset.Y, _textBox.Offset.Y + _textBox.HeightFor(_textBox.Width ?? 0));
        _dotsContainer.Offset = new Vector2(0, pointsDown ? wordsTop - Theme.Gap - DotSize : wordsBottom + Theme.Gap);
        Invalidate();
    }
}
