namespace Pexmoor;

/// <summary>The app's waiting popup. It stays for a moment even when the wait ends at once, so that it never flickers.</summary>
public sealed class LoadingView() : WaitingPopup(ControllerViewID.LoadingView)
{
    public float MinDisplayTime { get; set; } = 0.5f;

    protected override void _OnInitialize() => _AddCustomBehavior(CustomBehavior.AnimInCantBeInterrup);

    protected override IEnumerable<Wait> _OnAnimateIn(Action onComplete)
    {
        var animation = Run(_PlayAnimation(AnimController.In, null));
        yield return Wait.Seconds(MinDisplayTime);
        yield return Wait.For(animation);
        onComplete();
    }
}

/// <summary>The waiting popup without a least time on screen.</summary>
public sealed class DisconnectionLoadingPopup() : WaitingPopup(ControllerViewID.DisconnectionLoadingPopup);
