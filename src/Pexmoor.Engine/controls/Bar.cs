namespace Pexmoor.Engine;

/// <summary>Shows a value in a range as the filled part of a track.</summary>
public class Bar : Node
{
    public float Min { get; set => SetRange(ref field, value); }

    public float Max { get; set => SetRange(ref field, value); } = 1;

    /// <summary>Kept within the range.</summary>
    public float Value { get; set => SetLook(ref field, Math.Max(Min, Math.Min(value, Max))); }

    /// <summary>How much of the track is filled, from 0 to 1; none when the range is empty or the value no number.</summary>
    public float Fraction => Max > Min && !float.IsNaN(Value) ? (Value - Min) / (Max - Min) : 0;

    /// <summary>Paints the filled part; the background is the track.</summary>
    public Fill Foreground { get; set => SetLook(ref field, value); }

    /// <summary>What is drawn, which a bar may let lag behind its value.</summary>
    protected virtual float DrawnFraction => Fraction;

    protected override void Draw(Painter painter)
    {
        if (DrawnFraction <= 0)
            return;

        // A sliver keeps its round end by sliding in from the left.
        var box = ContentBox;
        var right = box.Left + box.Width * DrawnFraction;
        painter.Canvas.Save();
        painter.Clip(new Shape(box, Radius));
        painter.Fill(new Shape(box with { Left = Math.Min(box.Left, right - box.Height), Right = right }, Radius), Foreground);
        painter.Canvas.Restore();
    }

    private void SetRange(ref float limit, float value)
    {
        SetLook(ref limit, value);
        Value = Value;
    }
}
