namespace Pexmoor;

/// <summary>Five stars, of which the first few are lit.</summary>
public sealed class StarRow : Node
{
    public const int Total = 5;

    public StarRow(float starSize)
    {
        (Flow, Gap, Align) = (Flow.Row, starSize * 0.2f, Align.Center);
        Stars = [.. Enumerable.Range(0, Total).Select(_ => new StarMark(starSize))];
        Add([.. Stars]);
    }

    /// <summary>From left to right, for animating them one by one.</summary>
    public IReadOnlyList<StarMark> Stars { get; }

    /// <summary>How many are lit.</summary>
    public int Count
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Total);
            Paint();
        }
    }

    public SKColor LitColor
    {
        get;
        set
        {
            field = value;
            Paint();
        }
    } = Theme.Gold;

    private void Paint()
    {
        for (var i = 0; i < Total; i++)
            Stars[i].Color = i < Count ? LitColor : Theme.Track;
    }
}

/// <summary>One solid star.</summary>
public sealed class StarMark : Node
{
    public StarMark(float size) => (Width, Height) = (size, size);

    public SKColor Color { get; set => SetLook(ref field, value); } = Theme.Track;

    protected override void Draw(Painter painter)
    {
        // The icon leaves a margin for its stroke, which a solid star does not need.
        const float Inset = 2;
        painter.Canvas.Save();
        painter.Canvas.Scale(LocalBox.Width / (IconShape.Grid - 2 * Inset));
        painter.Canvas.Translate(-Inset, -Inset);
        painter.Canvas.DrawPath(Icons.Star.Path, painter.Paint(Color));
        painter.Canvas.Restore();
    }
}
