namespace Pexmoor;

/// <summary>Triangles along a curve: two vertices for each step, with texture coordinates that run from 0 to 1.</summary>
public sealed record RibbonMesh(string Name, Vector2[] Vertices, Vector2[] TextureCoordinates, int[] Indices, SKRect Bounds);

/// <summary>Turns a curve into a ribbon, for drawing a route with a texture.</summary>
public sealed class SplineMeshGenerator
{
    public SKPath? spline { get; set; }
    public float width { get; set; } = 30;
    public int resolution { get; set; } = 200;

    /// <summary>Null without a curve.</summary>
    public RibbonMesh? GenerateMeshFromSpline()
    {
        if (spline is null)
            return null;

        using var measure = new SKPathMeasure(spline);
        List<Vector2> vertices = [], coordinates = [];
        for (var step = 0; step <= resolution; step++)
        {
            var along = (float)step / resolution;
            measure.GetPositionAndTangent(along * measure.Length, out var point, out var tangent);
            var (centre, side) = (new Vector2(point.X, point.Y), new Vector2(-tangent.Y, tangent.X) * width / 2);
            vertices.AddRange(centre + side, centre - side);
            coordinates.AddRange(new Vector2(along, 0), new Vector2(along, 1));
        }

        var indices = Enumerable.Range(0, resolution).Select(step => 2 * step).SelectMany(i => (int[])[i, i + 2, i + 1, i + 1, i + 2, i + 3]);
        var (low, high) = (vertices.Aggregate(Vector2.Min), vertices.Aggregate(Vector2.Max));
        return new RibbonMesh("PuzzleTrail", [.. vertices], [.. coordinates], [.. indices], new SKRect(low.X, low.Y, high.X, high.Y));
    }
}
