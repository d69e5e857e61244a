namespace Pexmoor;

/// <summary>A frame for one line of text that, once started, slides the text to and fro if it is too long.</summary>
public sealed class TextScroller : Node
{
    private Routine? _slide;
    private Align _restingAlign;
    private bool _wanted;

    public TextScroller(Label scrolledText) : base(scrolledText.Lines(1)) => (ScrolledText, Clip) = (scrolledText, true);

    public Label ScrolledText { get; }

    /// <summary>Units a second.</summary>
    public float ScrollSpeed { get; init; } = 30;

    public float ScrollMinimumDuration { get; init; } = 2;

    /// <summary>The pause at each end, in seconds.</summary>
    public float ScrollWaitTime { get; init; } = 0.4f;

    /// <summary>The room before the start and after the end of a sliding text.</summary>
    public float EndPadding { get; init; } = 20;

    public static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Starts over with the present text, as soon as the frame is on screen.</summary>
    public void StartScrolling()
    {
        StopScrolling();
        _wanted = true;
    }

    public void StopScrolling()
    {
        _wanted = false;
        if (_slide is null)
            return;

        _slide.Stop();
        _slide = null;
        (ScrolledText.Overflows, ScrolledText.TextAlign, ScrolledText.Offset) = (false, _restingAlign, default);
    }

    protected override void OnLateFrame()
    {
        if (!_wanted)
            return;

        _wanted = false;
        var distance = ScrolledText.TextWidth - Size.X;
        if (distance < 1)
            return;

        _restingAlign = ScrolledText.TextAlign;
        (ScrolledText.Overflows, ScrolledText.TextAlign) = (true, Align.Start);
        _slide = Run(_Slide(distance));
    }

    protected override void OnDisable()
    {
        if (_slide is not null)
            StartScrolling();
    }

    private IEnumerable<Wait> _Slide(float distance)
    {
        var period = ScrollWaitTime + Math.Max(ScrollMinimumDuration, distance / ScrollSpeed);
        for (var elapsed = 0f; ; elapsed += Clock.Delta)
        {
            var phase = SmoothStep(ScrollWaitTime, period, elapsed % period);
            var travelled = (int)(elapsed / period) % 2 == 0 ? phase : 1 - phase;
            ScrolledText.Offset = new Vector2(EndPadding - (distance + 2 * EndPadding) * travelled, 0);
            yield return Wait.Frame;
        }
    }
}
