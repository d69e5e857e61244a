/*
 * Turns a horizontal scroll area into a row of pages that snaps to one at a time. A drag or wheel
 * turn stores its resting place in _aim, and the end of the drag makes the page there current,
 * while GoTo jumps and sets the page itself. PageChanged can thus come before the slide ends.
 */
namespace Pexmoor.Engine;

/// <summary>Pages side by side, each as wide as the pager, of which one shows at a time.</summary>
public sealed class Pager : ScrollArea
{
    private const float TurnSeconds = 0.3f;

    private float _aim;

    public Pager(params ReadOnlySpan<Node> pages) : base(Axis.Horizontal, new Node(pages) { Flow = Flow.Row })
    {
        Snaps = true;
        DragBegan += () => ChangeStarted?.Invoke();
        // The base area asks for the resting place before it raises DragEnded, so _aim is already
        // set here.
        DragEnded += () => SetPage(PageAt(_aim));
    }

    /// <summary>Another page has become the current one; it may still be sliding in.</summary>
    public event Action<int>? PageChanged;

    public event Action? ChangeStarted;

    public event Action<int>? ChangeEnded;

    public IReadOnlyList<Node> Pages => Content.Children;

    public int CurrentPage { get; private set; }

    public void Next() => GoTo(CurrentPage + 1);

    public void Previous() => GoTo(CurrentPage - 1);

    public void GoTo(int page, bool animated = true)
    {
        page = Within(page);
        if (animated && page == CurrentPage)
            return;

        if (animated)
            ChangeStarted?.Invoke();
        JumpTo(() => page * ViewportLength, animated ? TurnSeconds : 0, Ease.OutCubic, null);
        SetPage(page);
    }

    protected override float MeasureWidth() => 0;

    protected override float MeasureHeight(float width) => Pages.Select(page => page.HeightFor(width)).DefaultIfEmpty().Max();

    protected override void ArrangeChildren(SKRect content)
    {
        // Set before the base call, which measures the row by these widths.
        foreach (var page in Pages)
            page.Width = content.Width - page.Margin.Horizontal;
        base.ArrangeChildren(content);
        if (!IsMoving)
            Position = CurrentPage * content.Width;
    }

    /// <summary>
    /// At most one page from the drag's origin: at width 400, a drag from 400 aimed at 1450 rounds
    /// to page 4, is held to 2 and rests at 800.
    /// </summary>
    protected override float RestingPlaceNear(float position) =>
        _aim = Within(Math.Clamp(PageAt(position), PageAt(DragOrigin) - 1, PageAt(DragOrigin) + 1)) * ViewportLength;

    protected override float RestingPlaceAfter(int direction) => _aim = Within(CurrentPage + direction) * ViewportLength;

    protected override void OnSettled() => ChangeEnded?.Invoke(CurrentPage);

    private int PageAt(float position) => (int)MathF.Round(position / Math.Max(1, ViewportLength));

    /// <summary>
    /// Without pages the upper bound is -1, and the outer Max makes it 0.
    /// </summary>
    private int Within(int page) => Math.Max(0, Math.Min(page, Pages.Count - 1));

    private void SetPage(int page)
    {
        if (page == CurrentPage)
            return;

        CurrentPage = page;
        PageChanged?.Invoke(page);
    }
}
