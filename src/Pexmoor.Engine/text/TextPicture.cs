namespace Pexmoor.Engine;

/// <summary>Glyphs in their places, ready to be drawn again and again.</summary>
internal sealed class TextPicture : IDisposable
{
    /// <summary>The height of a line, in sizes of the text.</summary>
    public const float LineHeight = 1.24f;

    // How far below the middle of a line its baseline lies, so that capitals sit centred.
    private const float BaselineDrop = 0.355f;

    private static readonly SKTextBlobBuilder s_builder = new();

    private readonly List<(SKTextBlob Blob, SKColor? Color)> _runs = [];

    /// <summary>Adds a line whose left end, at half its height, is at the given point.</summary>
    public void Add(ShapedText text, TextLine line, Vector2 at, float size)
    {
        var pen = at with { Y = at.Y + BaselineDrop * size * line.Scale };
        for (int start = line.Start, end; start < line.End; start = end)
        {
            var first = text.Glyphs[start];
            end = start + 1;
            while (end < line.End && text.Glyphs[end].Face == first.Face && text.Glyphs[end].Span == first.Span)
                end++;

            var run = s_builder.AllocatePositionedRun(first.Face.At(size * first.Span.Scale, first.Span.Italic), end - start);
            for (var i = start; i < end; i++)
            {
                run.Glyphs[i - start] = text.Glyphs[i].Id;
                run.Positions[i - start] = pen + text.Glyphs[i].Offset * size;
                pen.X += text.Glyphs[i].Advance * size;
            }

            if (s_builder.Build() is { } blob)
                _runs.Add((blob, first.Span.Color));
        }
    }

    public void Draw(Painter painter, Fill fill, SKRect area)
    {
        foreach (var (blob, color) in _runs)
            painter.Canvas.DrawText(blob, 0, 0, painter.Paint(color ?? fill, area));
    }

    public void Dispose()
    {
        _runs.ForEach(static run => run.Blob.Dispose());
        _runs.Clear();
    }
}
