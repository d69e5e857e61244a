/*
 * Draws the field's single line and maps between text indices and horizontal positions. The shaped
 * text and its picture are caches, built on demand from the text, caret, composition and style;
 * Reshape drops them and must follow a change to any of these. Draw also settles the scroll, which
 * IndexAt then uses to find the character under the pointer.
 */
namespace Pexmoor.Engine;

public sealed partial class TextField
{
    private const float CaretWidth = 5;
    private const float BlinkSeconds = 0.53f;

    private ShapedText? _shaped;
    private TextPicture? _picture;
    private float _scroll;
    private float _blinkTime;

    public TextStyle Style
    {
        get;
        set
        {
            SetLayout(ref field, value);
            Reshape();
        }
    } = new(44, SKColors.White);

    /// <summary>Of the caret and, fainter, the selection.</summary>
    public SKColor CaretColor { get; set => SetLook(ref field, value); } = SKColors.White;

    /// <summary>What shows while the field is empty.</summary>
    public Node? Placeholder
    {
        get;
        init
        {
            field = value;
            if (value is not null)
                Add(value);
        }
    }

    /// <summary>
    /// The composition is inserted at the caret without entering the text: "ab" with the caret at 1
    /// and "xy" being composed is shaped as "axyb", and the caret is drawn at 3.
    /// </summary>
    private ShapedText Shaped => _shaped ??= new ShapedText(_text.Insert(_caret, _composition), Style, rich: false);

    private bool ShowsCaret => IsFocused && _blinkTime % (2 * BlinkSeconds) < BlinkSeconds;

    protected override float MeasureHeight(float width) => Style.Size * TextPicture.LineHeight;

    protected override void OnFrame()
    {
        var showed = ShowsCaret;
        _blinkTime += Clock.Delta;
        // Repaints only when the caret flips, not in each frame.
        if (showed != ShowsCaret)
            Invalidate();
    }

    protected override void Draw(Painter painter)
    {
        var box = ContentBox;
        var caret = OffsetOf(_caret + _composition.Length);
        var furthest = Math.Max(0, OffsetOf(int.MaxValue) + CaretWidth - box.Width);
        // Scrolls just enough to show the caret. In a box 300 wide, a caret at 400 needs 400 + 5 -
        // 300 = 105; moving it back to 50 lowers the scroll to 50. The last limit leaves no
        // needless gap after a deletion.
        _scroll = IsFocused ? Math.Min(Math.Min(Math.Max(_scroll, caret + CaretWidth - box.Width), caret), furthest) : 0;
        if (_picture is null)
        {
            _picture = new TextPicture();
            _picture.Add(Shaped, Shaped.Wrap(float.PositiveInfinity)[0], default, Style.Size);
        }

        painter.Canvas.Save();
        painter.Clip(box with { Top = 0, Bottom = LocalBox.Bottom });
        // From here x = 0 is the start of the text and y = 0 the middle of the line.
        painter.Canvas.Translate(box.Left - _scroll, box.MidY);
        var half = Style.Size * TextPicture.LineHeight / 2;
        painter.Fill(new SKRect(OffsetOf(Selection.Start), -half, OffsetOf(Selection.End), half), CaretColor.Faded(0.35f));
        painter.Fill(new SKRect(OffsetOf(_caret), half - CaretWidth, caret, half), Style.Color);
        _picture.Draw(painter, Style.Color, default);
        if (ShowsCaret)
            painter.Fill(SKRect.Create(caret, -half, CaretWidth, 2 * half), CaretColor);
        painter.Canvas.Restore();
    }

    private float OffsetOf(int index) => Shaped.OffsetOf(index) * Style.Size;

    private int IndexAt(Vector2 point)
    {
        var x = ToLocal(point).X - ContentBox.Left + _scroll;
        // The nearest stop wins, so a press on the right half of a character lands after it.
        return Stops(_text).MinBy(stop => Math.Abs(OffsetOf(stop) - x));
    }

    private void Reshape()
    {
        // Restarting the blink below keeps the caret visible while typing or moving.
        _picture?.Dispose();
        (_shaped, _picture, _blinkTime) = (null, null, 0);
        Placeholder?.Active = _text.Length + _composition.Length == 0;
        Invalidate();
    }
}
