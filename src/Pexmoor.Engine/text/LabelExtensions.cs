namespace Pexmoor.Engine;

/// <summary>Adjusts a label inside a layout expression.</summary>
public static class LabelExtensions
{
    extension<T>(T label) where T : Label
    {
        public T Centered() => label.With(static it => it.TextAlign = Align.Center);

        public T RightAligned() => label.With(static it => it.TextAlign = Align.End);

        public T Colored(SKColor color) => label.With(it => it.Color = color);

        public T Bold() => label.With(static it => it.Style = it.Style with { Weight = Weight.Bold });

        public T Lines(int most) => label.With(it => it.MaxLines = most);

        /// <summary>Keeps to some lines, shrinking to two thirds of its size before it is cut.</summary>
        public T Fitting(int lines = 1) => label.With(it => (it.MaxLines, it.MinFontSize) = (lines, it.FontSize * 2 / 3));

        public T Rich() => label.With(static it => it.RichText = true);
    }
}
