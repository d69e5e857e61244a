namespace Pexmoor;

/// <summary>Shows the node it is attached to, a scroll bar, only while its list moves or is held.</summary>
public sealed class ScrollBarVisibility(ScrollArea contentScrollRect) : Component
{
    private bool IsStill => Math.Abs(contentScrollRect.Velocity) < 1;

    public void ShowScrollBar() => Node.Opacity = 1;

    public void HideScrollBar() => Node.Opacity = 0;

    public void BeginScrolling() => ShowScrollBar();

    protected override void OnStart()
    {
        contentScrollRect.DragBegan += BeginScrolling;
        contentScrollRect.Scrolled += onValueChanged;
        HideScrollBar();
    }

    protected override void OnFrame()
    {
        if (!Input.IsTouching && IsStill)
            HideScrollBar();
    }

    private void onValueChanged()
    {
        if (!IsStill)
            ShowScrollBar();
        else if (!contentScrollRect.IsDragging)
            HideScrollBar();
    }
}
