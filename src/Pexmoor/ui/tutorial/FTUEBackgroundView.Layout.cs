namespace Pexmoor;

public sealed partial class FTUEBackgroundView
{
    private const float DefaultZoneSize = 400;

    /// <summary>How far the lit window reaches beyond the zone, so that its round corners cut nothing off.</summary>
    private const float Halo = 14;
    private const float RingWidth = 8;

    private Picture[] _zones = null!;
    private Node _blockTop = null!;
    private Node _blockBottom = null!;
    private Node _blockLeft = null!;
    private Node _blockRight = null!;
    private FTUEBubble _ftueText = null!;

    // It leaves inside the call: one tutorial may close and the next show at once, and a view still leaving ignores a show.
    protected override ViewTransition Transition => ViewTransition.None;

    protected override Node BuildLayout() => Kit.Stack(
    [
        _blockTop = Block("BlockTop"),
        _blockBottom = Block("BlockBottom"),
        _blockLeft = Block("BlockLeft"),
        _blockRight = Block("BlockRight"),
        .. _zones = [.. Enum.GetNames<ZoneType>().Select(name => new Picture().Named(name).At(Anchor.Fill))],
        _ftueText = new FTUEBubble().Named("FTUETextInst"),
    ]);

    // The panels only stop taps. Four painted ones would show seams, so the scrim is one shape with a window in it.
    protected override void Draw(Painter painter) => DrawScrim(painter, LocalBox, ZoneBox, _zoneRadius);

    /// <summary>Dims the screen but for a ringed window round the zone; an empty zone has none.</summary>
    internal static void DrawScrim(Painter painter, SKRect screen, SKRect zone, float radius)
    {
        if (zone.Width <= 0)
        {
            painter.Fill(screen, Theme.Scrim);
            return;
        }

        var window = new Shape(SKRect.Inflate(zone, Halo, Halo), radius + Halo);
        using var outer = new SKRoundRect(SKRect.Inflate(screen, 4 * Halo, 4 * Halo));
        using var inner = new SKRoundRect(window.Box, window.Radius);
        painter.Canvas.DrawRoundRectDifference(outer, inner, painter.Paint(Theme.Scrim));
        painter.Stroke(window, new Border(Theme.Accent, RingWidth));
    }

    private static Node Block(string name) => new() { Name = name, Anchor = Anchor.Fill, BlocksPointer = true };
}
