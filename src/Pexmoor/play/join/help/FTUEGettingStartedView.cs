namespace Pexmoor;

/// <summary>Tells a new player that dancing takes a big screen, and leads on to joining one.</summary>
public sealed class FTUEGettingStartedView() : ControllerView(ControllerViewID.FTUEGettingStarted, ViewType.Popup)
{
    private Action? _onPreHideTask;

    /// <summary>The popup is closing without going on.</summary>
    private bool _onBack;

    /// <summary>What the opener wants done, once, if the player goes on.</summary>
    public Action? OnPreHideSpecialTask
    {
        get => _onPreHideTask;
        set => _onPreHideTask = value;
    }

    protected override Node BuildLayout() => Kit.Popup(
        HowToScenes.Dancing(JoinRoomPopupView.DeviceType.LGTV).With(static scene => scene.Aspect = 1),
        Kit.Display(TextId.GettingStartedTitle).Centered().Fitting().Spaced(new Insets(Top: Theme.SmallGap)),
        Kit.Message(TextId.GettingStartedBody),
        Kit.PrimaryButton(TextId.GettingStartedGo, _GoOn).Spaced(new Insets(Top: 20)),
        Kit.IconButton(Icons.Close, _Close).Named("Close").At(Anchor.TopRight, -Theme.Gutter));

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        _onBack = false;
        ForceFullScreen();
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        if (_onBack || _onPreHideTask is not { } task)
            return;

        _onPreHideTask = null;
        task();
    }

    protected override bool _OnBack(bool fromKey)
    {
        _Close();
        return true;
    }

    private void _GoOn() => UI.HideView(this, null, () => UI.ShowView(ControllerViewID.JoinRoomPopupView));

    private void _Close()
    {
        _onBack = true;
        UI.HideView(this);
    }
}
