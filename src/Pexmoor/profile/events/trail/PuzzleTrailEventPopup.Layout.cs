/*
 * Builds the popup's page and the map at its centre. Map makes the stops once, keeps them in
 * _pieces for the walk and lays them on the same path that mapPathController fills, so that a
 * stop's progress is also the fill that just reaches it.
 */
using Pexmoor.Art;

namespace Pexmoor;

public sealed partial class PuzzleTrailEventPopup
{
    private const float TreasureSize = 200;

    private readonly Label _trailExploredText = Kit.Title().Centered().Fitting().Tall(72);
    private readonly List<PuzzleObject> _pieces = [];
    private readonly MapPathController mapPathController = new(new MapPathConfig
    {
        FillColor = Theme.Accent,
        BaseColor = Theme.Muted,
        DashCount = 64,
        DashFill = 0.35f,
        DashSoftness = 0,
    });

    protected override ViewTransition Transition => ViewTransition.Rise;

    protected override Node BuildLayout() => Kit.Page(
        Kit.Header(
            Kit.IconButton(Icons.Close, _OnClose).Named("Close"),
            _eventName,
            Kit.IconButton(Icons.Info, _OnInfo).Named("Info")),
        Kit.Column(_countdown, Map(), _trailExploredText).Growing().Justifying(Justify.Center).Gapped(Theme.Gutter),
        Kit.PrimaryButton(TextId.TrailCheckItOut, _OnCheckItOut, Icons.Music));

    /// <summary>The stops lie evenly along the route, the first at its start, and the treasure at its end.</summary>
    private Node Map()
    {
        var path = new MapPath(TrailArt.Route, new SKSize(TrailArt.MapWidth, TrailArt.MapHeight)).With(mapPathController);
        for (var index = 0; index < TrailLength; index++)
        {
            // The cast keeps the division from rounding down to 0. Index 3 lies at 3 / 9 = 0.333
            // and the last stop at 8 / 9 = 0.889, which leaves the last ninth for the way to the
            // treasure.
            var piece = new PuzzleObject(index, (float)index / TrailLength);
            _pieces.Add(piece);
            path.Place(piece, piece.progress, PuzzleObject.Diameter);
        }

        path.Place(new Drawing(TrailArt.DrawTreasure), 1, TreasureSize);
        return Kit.Art(TrailArt.DrawMap, TrailArt.MapWidth / TrailArt.MapHeight).Holding(path);
    }
}
