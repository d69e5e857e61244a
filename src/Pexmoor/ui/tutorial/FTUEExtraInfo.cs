namespace Pexmoor;

/// <summary>
/// The part of a view that its tutorial lifts above the mask: an arrow at the zone and, for a tutorial whose mask has
/// no words of its own, a bubble with them. A view puts one anywhere in its layout; it is inactive until it is lifted.
/// </summary>
public sealed class FTUEExtraInfo : Node
{
    private const float ArrowSize = 84;
    private const float BobHeight = 12;
    private const float BobsPerSecond = 1.1f;

    /// <summary>The least room beside the zone that holds both the arrow and a bubble.</summary>
    private const float RoomForArrow = 400;

    private readonly FTUEBubble _bubble;
    private readonly Icon _arrow = Kit.Icon(Icons.Down, Theme.Accent, ArrowSize).At(Anchor.TopLeft);

    public FTUEExtraInfo(int textId = LocalizedText.NoId)
    {
        (Name, Active, IgnoresPointer, Anchor) = ("FTUEInstructions", false, true, Anchor.Fill);
        Add(_arrow, _bubble = new FTUEBubble(textId));
    }

    /// <summary>Where the element goes back to when the mask hides.</summary>
    public Node? originalParentObj { get; set; }

    /// <summary>Raw words for a label that has no text id.</summary>
    public string? Message { get; init; }

    public LocalizedText Label => _bubble.Label;

    /// <summary>Queues the element on the mask, to come back to <paramref name="view"/> afterwards.</summary>
    public void HandToMask(ControllerView view)
    {
        originalParentObj = view;
        UIManager.Instance.GetController<FTUEBackgroundView>(ControllerViewID.FTUEBackgroundView)?.FtueExtraInfoObj = this;
    }

    public void MoveBack()
    {
        Active = false;
        originalParentObj?.Add(this);
    }

    /// <summary>Both boxes are in the zone's own coordinates.</summary>
    internal void PlaceBeside(SKRect zone, SKRect screen)
    {
        _bubble.Opacity = Label.Text == "" ? 0 : 1;
        _bubble.PlaceBeside(zone, screen);

        var above = FTUEBubble.GoesAbove(zone, screen);
        var distance = FTUEBubble.ArrowRoom / 2 + BobHeight * (1 + float.SinPi(2 * BobsPerSecond * Clock.Time));
        _arrow.Active = (above ? zone.Top - screen.Top : screen.Bottom - zone.Bottom) >= RoomForArrow;
        _arrow.Rotation = above ? 0 : 180;
        _arrow.Offset = new Vector2(zone.MidX, above ? zone.Top - distance : zone.Bottom + distance) - new Vector2(ArrowSize / 2);
    }

    protected override void OnStart() => Label.SetText(Message);
}
