/*
 * Draws a song's difficulty as four bars, of which those with an index below Level are lit. A
 * Level of 0 or less lights none, and 4 or more lights them all.
 */
namespace Pexmoor;

/// <summary>Four rising bars on a dark chip, lit up to a song's difficulty.</summary>
public sealed class DifficultyMark : Node
{
    private const int Bars = 4;
    private const float BarWidth = 9;
    private const float BarStep = 15;

    public DifficultyMark()
    {
        (Width, Height, Padding) = (BarWidth + (Bars - 1) * BarStep + 36, 60, Insets.Of(18, 14));
        (Background, Radius) = (Theme.Ink.Faded(0.6f), 26);
    }

    public int Level { get; set => SetLook(ref field, value); }

    protected override void Draw(Painter painter)
    {
        var box = ContentBox;
        for (var bar = 0; bar < Bars; bar++)
        {
            // With a content height of 32 the bars are 12.8, 19.2, 25.6 and 32 high.
            var height = box.Height * (bar + 2) / (Bars + 1);
            var place = SKRect.Create(box.Left + bar * BarStep, box.Bottom - height, BarWidth, height);
            painter.Fill(new Shape(place, 3), bar < Level ? Theme.Text : Theme.Text.Faded(0.28f));
        }
    }
}
