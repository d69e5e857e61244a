namespace Pexmoor.Art;

/// <summary>A jigsaw of two columns and three rows.</summary>
public static class PuzzleArt
{
    public const int Pieces = Columns * Rows;

    private const int Columns = 2, Rows = 3;

    /// <summary>What the pieces add up to.</summary>
    public static void DrawPicture(SKCanvas canvas, SKRect area)
    {
        new Backdrop(Palette.Sunset, Pattern.Rays).Draw(canvas, area);
        new Backdrop(default, Pattern.Confetti).Draw(canvas, area);
        canvas.Star(area.MidX, area.MidY, area.Width * 0.5f, Palette.White.Faded(0.3f));
        Dancer.DrawCrew(canvas, SKRect.Inflate(area, -area.Width * 0.05f, -area.Height * 0.08f), 3, 7, Palette.Ink);
    }

    /// <summary>The empty pieces on a gradient, as a backdrop.</summary>
    public static void DrawPattern(SKCanvas canvas, SKRect area)
    {
        new Backdrop(Palette.Aurora, Pattern.None).Draw(canvas, area);
        using var pen = Strokes.Pen(Palette.White.Faded(0.4f), area.Height / 90);
        for (var i = 0; i < Pieces * 2; i++)
        {
            using var piece = Outline(SKRect.Create(area.Left + i / Pieces * area.Width / 2, area.Top, area.Width / 2, area.Height), i % Pieces);
            canvas.DrawPath(piece, pen);
        }
    }

    /// <summary>The box of a piece without its knobs. Pieces count from 0, row by row.</summary>
    public static SKRect Cell(SKRect area, int piece) => SKRect.Create(
        area.Left + piece % Columns * area.Width / Columns, area.Top + piece / Columns * area.Height / Rows,
        area.Width / Columns, area.Height / Rows);

    public static SKPath Outline(SKRect area, int piece)
    {
        var (cell, column, row) = (Cell(area, piece), piece % Columns, piece / Columns);
        var knob = Math.Min(cell.Width, cell.Height) * 0.2f;

        // As on a chessboard, one colour has its knobs at the sides and the other above and below, so that neighbours fit.
        var sideways = (column + row) % 2 == 0 ? knob : -knob;
        using var path = new SKPathBuilder();
        path.MoveTo(cell.Left, cell.Top);
        Edge(path, new(cell.Left, cell.Top), new(cell.Right, cell.Top), row == 0 ? 0 : -sideways);
        Edge(path, new(cell.Right, cell.Top), new(cell.Right, cell.Bottom), column == Columns - 1 ? 0 : sideways);
        Edge(path, new(cell.Right, cell.Bottom), new(cell.Left, cell.Bottom), row == Rows - 1 ? 0 : -sideways);
        Edge(path, new(cell.Left, cell.Bottom), new(cell.Left, cell.Top), column == 0 ? 0 : sideways);
        path.Close();
        return path.Detach();
    }

    /// <summary>A side with a knob in its middle; a negative knob is a notch.</summary>
    private static void Edge(SKPathBuilder path, SKPoint from, SKPoint to, float knob)
    {
        var way = SKPoint.Normalize(to - from);
        SKPoint At(float along, float outwards) => new(
            (from.X + to.X) / 2 + way.X * along * Math.Abs(knob) + way.Y * outwards * knob,
            (from.Y + to.Y) / 2 + way.Y * along * Math.Abs(knob) - way.X * outwards * knob);

        path.LineTo(At(-0.55f, 0));
        path.CubicTo(At(0.05f, 0.1f), At(-1.2f, 1.05f), At(0, 1.1f));
        path.CubicTo(At(1.2f, 1.05f), At(-0.05f, 0.1f), At(0.55f, 0));
        path.LineTo(to);
    }
}
