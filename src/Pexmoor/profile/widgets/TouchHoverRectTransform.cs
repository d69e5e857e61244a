namespace Pexmoor;

/// <summary>Hears a tap anywhere over its node, also through whatever covers it, unless the tap is on a button.</summary>
public sealed class TouchHoverRectTransform : Component
{
    public Action? CallbackClicked { get; set; }

    protected override void OnFrame()
    {
        if (CallbackClicked is null || !Input.PointerEnabled || !Input.TouchEnded)
            return;

        if (AppCoreDatas.Instance.videoPreviewHandler is { IsFullScreen: true })
            return;

        var isOnButton = Stage.Current.HitTest(Input.Pointer)?.FindAbove<Button>() is not null;
        if (!isOnButton && Node.CanvasBounds.Contains(Input.Pointer))
            CallbackClicked();
    }
}
