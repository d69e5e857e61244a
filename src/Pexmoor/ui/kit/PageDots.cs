/*
 * Draws a centred row of round-ended dots, where Count sets the width and Current only which dot
 * is stretched.
 */
namespace Pexmoor;

/// <summary>One dot a page; that of the current page is long and white.</summary>
public sealed class PageDots : Node
{
    private const float Dot = 18;
    private const float LongDot = 52;
    private const float Between = 16;

    public int Count { get; set => SetLayout(ref field, value); }

    public int Current { get; set => SetLook(ref field, value); }

    /// <summary>
    /// One long dot plus a short dot and a gap for each further page: 4 pages give 52 + 3 * 34 =
    /// 154. Without the zero case, no pages would give 18.
    /// </summary>
    protected override float MeasureWidth() => Count == 0 ? 0 : LongDot + (Count - 1) * (Dot + Between);

    protected override float MeasureHeight(float width) => Dot;

    protected override void Draw(Painter painter)
    {
        var x = ContentBox.MidX - MeasureWidth() / 2;
        for (var page = 0; page < Count; page++)
        {
            var width = page == Current ? LongDot : Dot;
            painter.Fill(new Shape(SKRect.Create(x, ContentBox.MidY - Dot / 2, width, Dot), Round), page == Current ? Theme.Text : Theme.Track);
            x += width + Between;
        }
    }
}
