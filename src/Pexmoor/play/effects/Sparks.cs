namespace Pexmoor;

/// <summary>Little stars that fly out from the middle of the node's box, sink and fade.</summary>
/// <param name="count">How many there are.</param>
/// <param name="reach">How far the fastest flies.</param>
/// <param name="size">The width of the largest.</param>
/// <param name="colors">Taken in turn.</param>
public sealed class Sparks(int count, float reach, float size, params SKColor[] colors) : Node
{
    // Steps of the golden ratio spread any number of sparks evenly, without a pattern that the eye can find.
    private const float GoldenStep = 0.618034f;
    private const float Sink = 0.22f;

    private float _progress = 1;

    public SKColor[] Colors { get; set; } = colors;

    /// <summary>Sparks of many colours, for a celebration.</summary>
    public static Sparks Confetti(int count, float reach) =>
        new Sparks(count, reach, 40, Theme.Gold, Theme.Accent, Theme.Pink, Theme.Teal, Theme.Text).At(Anchor.Fill);

    public void Fly(float seconds)
    {
        Tweens.Cancel(this);
        Tweens.Value(this, 0, 1, seconds, progress => SetLook(ref _progress, progress));
    }

    protected override void OnDisable()
    {
        Tweens.Cancel(this);
        _progress = 1;
    }

    protected override void Draw(Painter painter)
    {
        if (_progress >= 1)
            return;

        for (var index = 0; index < count; index++)
            DrawSpark(painter, index);
    }

    private void DrawSpark(Painter painter, int index)
    {
        var chance = index * GoldenStep % 1;
        var (sin, cos) = float.SinCosPi(2f * index / count);
        var distance = reach * float.Lerp(0.45f, 1, chance) * Ease.OutCubic.At(_progress);
        var fall = reach * Sink * _progress * _progress;

        var canvas = painter.Canvas;
        canvas.Save();
        canvas.Translate(LocalBox.MidX + sin * distance, LocalBox.MidY - cos * distance + fall);
        canvas.RotateDegrees((chance - 0.5f) * 600 * _progress);
        canvas.Scale(size / IconShape.Grid * float.Lerp(1.3f, 0.6f, chance) * (1 - Ease.InCubic.At(_progress)));
        canvas.Translate(-IconShape.Grid / 2f, -IconShape.Grid / 2f);
        canvas.DrawPath(Icons.Star.Path, painter.Paint(Colors[index % Colors.Length]));
        canvas.Restore();
    }
}
