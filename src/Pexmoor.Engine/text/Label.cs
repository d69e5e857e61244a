namespace Pexmoor.Engine;

/// <summary>Text that keeps to its box: it wraps, shrinks if it may, and ends in an ellipsis when it must.</summary>
public class Label : Node
{
    /// <summary>
    /// The most of its text that a label shapes, far more than any screen shows; what lies beyond gives way to an
    /// ellipsis.
    /// </summary>
    public const int MaxCharacters = 8192;

    // A box that was measured for this text may come back a hair narrower.
    private const float Slack = 0.5f;
    private const float ShrinkStep = 0.95f;

    private ShapedText? _shaped;
    private TextPicture? _picture;
    private SKRect _inkArea;
    private float _fittedSize;
    private bool _isCut;
    private bool _isTruncated;

    public string Text { get; set => SetShape(ref field, value ?? ""); } = "";

    public TextStyle Style
    {
        get;
        set
        {
            if (field with { Color = value.Color } == value)
                SetLook(ref field, value);
            else
                SetShape(ref field, value);
        }
    } = new(44, SKColors.White);

    public SKColor Color { get => Style.Color; set => Style = Style with { Color = value }; }

    public float FontSize { get => Style.Size; set => Style = Style with { Size = value }; }

    /// <summary>Paints the letters in place of the style's colour, with a gradient for instance.</summary>
    public Fill? Ink { get; set => SetLook(ref field, value); }

    /// <summary>Whether <see cref="Engine.RichText"/> tags are obeyed. Leave it off for text from a peer.</summary>
    public bool RichText { get; set => SetShape(ref field, value); }

    public Align TextAlign { get; set => SetShape(ref field, value); } = Align.Start;

    public Align VerticalAlign { get; set => SetShape(ref field, value); } = Align.Center;

    /// <summary>The most lines it may have; 0 for as many as its box holds.</summary>
    public int MaxLines { get; set => SetShape(ref field, value); }

    /// <summary>The size down to which the text shrinks before it is cut.</summary>
    public float? MinFontSize { get; set => SetShape(ref field, value); }

    /// <summary>Multiplies the height of its lines.</summary>
    public float LineSpacing { get; set => SetShape(ref field, value); } = 1;

    /// <summary>Lets the text run out of its box unwrapped and uncut, for a parent that clips and slides it.</summary>
    public bool Overflows { get; set => SetShape(ref field, value); }

    /// <summary>The width of the text when nothing wraps or shrinks.</summary>
    public float TextWidth => Shaped.Width * FontSize;

    /// <summary>The size that the text is drawn at in its present box.</summary>
    public float FittedFontSize => Composed()._fittedSize;

    /// <summary>Whether some of the text gave way to an ellipsis.</summary>
    public bool IsCut => Composed()._isCut;

    /// <summary>How many characters and glyphs the text has cost to shape and wrap, for tests to hold to a bound.</summary>
    internal (int Characters, long GlyphsWrapped) ShapingWork => (_shaped?.Text.Length ?? 0, _shaped?.GlyphsWrapped ?? 0);

    private ShapedText Shaped => _shaped ??= Shape();

    protected override float MeasureWidth() => TextWidth;

    protected override float MeasureHeight(float width)
    {
        var lines = Wrap(width, FontSize, MaxLines > 0 ? MaxLines : int.MaxValue);
        return HeightOf(lines, MaxLines > 0 ? Math.Min(MaxLines, lines.Count) : lines.Count, FontSize);
    }

    protected override void ArrangeChildren(SKRect content)
    {
        DropPicture();
        base.ArrangeChildren(content);
    }

    protected override void Draw(Painter painter) => (_picture ??= Compose()).Draw(painter, Ink ?? Color, _inkArea);

    private static float Fraction(Align align) => align switch { Align.Center => 0.5f, Align.End => 1, _ => 0 };

    private Label Composed()
    {
        _ = Size;
        _picture ??= Compose();
        return this;
    }

    private TextPicture Compose()
    {
        var box = ContentBox;
        var size = FontSize;
        var lines = Wrap(box.Width, size, LineLimit(box.Height, size));
        while (size > MinFontSize && (CountThatFits(lines, box.Height, size) < lines.Count || lines.Exists(static line => line.SplitsWord)))
        {
            size = Math.Max(MinFontSize.Value, size * ShrinkStep);
            lines = Wrap(box.Width, size, LineLimit(box.Height, size));
        }

        var count = CountThatFits(lines, box.Height, size);
        (_fittedSize, _isCut) = (size, count < lines.Count || _isTruncated);
        var picture = new TextPicture();
        var y = box.Top + (box.Height - HeightOf(lines, count, size)) * Fraction(VerticalAlign);
        _inkArea = new SKRect(float.MaxValue, y, float.MinValue, y + HeightOf(lines, count, size));
        for (var i = 0; i < count; i++)
        {
            var height = HeightOf(lines[i], size);
            AddLine(picture, lines[i], cut: _isCut && i == count - 1, box, y + height / 2, size);
            y += height;
        }

        return picture;
    }

    private void AddLine(TextPicture picture, TextLine line, bool cut, SKRect box, float middle, float size)
    {
        var dots = cut ? new ShapedText("…", Style, rich: false) : null;

        // Text that runs out of its box keeps all of its line, and the dots follow where the shaped text ends.
        if (dots is not null && !(Overflows && line.End == Shaped.Glyphs.Count))
            line = Shaped.Cut(line, box.Width / size - dots.Width);

        var width = (line.Width + (dots?.Width ?? 0)) * size;
        var x = box.Left + (box.Width - width) * Fraction(TextAlign);
        picture.Add(Shaped, line, new Vector2(x, middle), size);
        if (dots is not null)
            picture.Add(dots, dots.Wrap(float.PositiveInfinity)[0], new Vector2(x + line.Width * size, middle), size);
        (_inkArea.Left, _inkArea.Right) = (Math.Min(_inkArea.Left, x), Math.Max(_inkArea.Right, x + width));
    }

    private ShapedText Shape()
    {
        var text = TextLength.Within(Text, MaxCharacters);
        _isTruncated = text.Length < Text.Length;
        return new ShapedText(text, Style, RichText);
    }

    private List<TextLine> Wrap(float width, float size, int limit) =>
        Shaped.Wrap(Overflows ? float.PositiveInfinity : (width + Slack) / size, limit);

    /// <summary>More lines than the box can show, so that no more of the text is wrapped than can be drawn.</summary>
    private int LineLimit(float height, float size)
    {
        var lineHeight = Shaped.MinScale * size * TextPicture.LineHeight * LineSpacing;
        var byHeight = lineHeight > 0 ? (height + Slack) / lineHeight : float.PositiveInfinity;
        var limit = Overflows || !(byHeight < int.MaxValue - 1) ? int.MaxValue : Math.Max(1, (int)byHeight + 1);
        return MaxLines > 0 ? Math.Min(MaxLines, limit) : limit;
    }

    private int CountThatFits(List<TextLine> lines, float height, float size)
    {
        var limit = MaxLines > 0 ? Math.Min(MaxLines, lines.Count) : lines.Count;
        var (count, used) = (1, HeightOf(lines[0], size));
        while (count < limit && (Overflows || (used += HeightOf(lines[count], size)) <= height + Slack))
            count++;
        return count;
    }

    private float HeightOf(TextLine line, float size) => line.Scale * size * TextPicture.LineHeight * LineSpacing;

    private float HeightOf(List<TextLine> lines, int count, float size)
    {
        var height = 0f;
        for (var i = 0; i < count; i++)
            height += HeightOf(lines[i], size);
        return height;
    }

    private void SetShape<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value))
            return;

        _shaped = null;
        DropPicture();
        SetLayout(ref store, value);
    }

    private void DropPicture()
    {
        _picture?.Dispose();
        _picture = null;
    }
}
