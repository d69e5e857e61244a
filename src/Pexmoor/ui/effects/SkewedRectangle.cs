namespace Pexmoor;

/// <summary>A box with two slanted sides, filled with a colour or a picture.</summary>
public sealed class SkewedRectangle : Node
{
    public enum MappingType
    {
        /// <summary>The picture stays upright and loses its corners.</summary>
        Straight,

        /// <summary>The picture bends with the sides.</summary>
        Skewed,
    }

    public float Angle { get; set => SetLook(ref field, value); } = 12;

    /// <summary>Whether the top and bottom slant, instead of the left and right.</summary>
    public bool vertical { get; set => SetLook(ref field, value); }

    public MappingType Mapping { get; set => SetLook(ref field, value); }

    public SKColor Color { get; set => SetLook(ref field, value); } = Theme.Text;

    public SKImage? Image { get; set => SetLook(ref field, value); }

    protected override void Draw(Painter painter)
    {
        var slope = float.Tan(float.DegreesToRadians(Angle));
        var (width, height) = (LocalBox.Width, LocalBox.Height);
        var paint = painter.Paint(Color);
        using var shader = Image?.ToShader();
        paint.Shader = shader;

        var corners = _Triangles(new Vector2(width, height), vertical ? width * slope : height * slope);
        var source = new Vector2(Image?.Width ?? 0, Image?.Height ?? 0);
        var sourceCorners = _Triangles(source, Mapping == MappingType.Skewed ? 0 : slope * (vertical ? source.Y : source.X));
        painter.Canvas.DrawVertices(SKVertexMode.Triangles, corners, sourceCorners, null, paint);
        paint.Shader = null;
    }

    private SKPoint[] _Triangles(Vector2 size, float inset)
    {
        var shift = vertical ? new Vector2(0, -inset) : new Vector2(inset, 0);
        var (bottomLeft, topRight) = (size with { X = 0 } + shift, size with { Y = 0 } - shift);
        return [bottomLeft, default, topRight, topRight, size, bottomLeft];
    }
}
