/*
 * Runs the side menu as a popup that gets out of the way before the view it leads to appears.
 * _OnInitialize attaches the click handlers; the destination buttons go through _LeadTo, which
 * shows the target from the completion callback of the hide. The leave-room entry follows the
 * paired state on showing and on refocus. Both animations are built from _ScaleMenu steps and end
 * in the base animation, which receives onComplete.
 */
namespace Pexmoor;

/// <summary>The side menu: the way to the card, leaderboards, achievements, news and settings, and out of a room.</summary>
public sealed partial class DancercardHamburgerMenuView : ControllerView
{
    private const float StepSeconds = 0.1f;
    private const float BounceScale = 1.05f;
    private const int LeaderboardDelayFrames = 3;

    public override CanvasSortingOverride[] GetCanvasToOverrideSortingOrder() => canvasesOrderToOverride;

    protected override void _OnInitialize()
    {
        (_id, _type) = (ControllerViewID.DancercardHamburgerMenuView, ViewType.Popup);
        _backgroundClick.Clicked += () => UI.HideView(this);
        _LeadTo(_dancercardButton, ControllerViewID.DancerCardPopup);
        _LeadTo(_leaderboardButton, ControllerViewID.LeaderBoardView, LeaderboardDelayFrames);
        _LeadTo(_achievementButton, ControllerViewID.InGameAchievement);
        _LeadTo(_newsFeedButton, ControllerViewID.NewsFeedMainView);
        _LeadTo(_settingsButton, ControllerViewID.WebViewPopup);
        _leaveRoomButton.Clicked += () => UI.View<HeaderFooterTabView>()._UnboardButtonClick();
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide) => _ShowLeaveRoomWhilePaired();

    protected override IEnumerable<Wait> _OnAnimateIn(Action onComplete)
    {
        // The first step grows from nothing, so the scale is put to 0 before the tween starts.
        menu.Scale = 0;
        yield return _ScaleMenu(1, Ease.Linear);
        yield return Wait.For(_Bounce());
        yield return Wait.For(base._OnAnimateIn(onComplete));
    }

    protected override IEnumerable<Wait> _OnAnimateOut(Action onComplete)
    {
        yield return Wait.For(_Bounce());
        yield return _ScaleMenu(0, Ease.Linear);
        yield return Wait.For(base._OnAnimateOut(onComplete));
    }

    protected override void _OnReFocus(ControllerView popupDisplayed) => _ShowLeaveRoomWhilePaired();

    protected override bool _OnBack(bool fromKey)
    {
        UI.HideView(this);
        return true;
    }

    /// <summary>
    /// Hides the entry without asking IsPaired, so the result does not depend on whether the
    /// pairing state has changed yet.
    /// </summary>
    protected override void _OnPlayerKicked(bool roomClosed) => _leaveRoomButtonParent.Active = false;

    private void _ShowLeaveRoomWhilePaired() => _leaveRoomButtonParent.Active = AppCoreDatas.Instance.IsPaired;

    private void _LeadTo(Button button, ControllerViewID view, int delayFrames = 0) =>
        button.Clicked += () => UI.HideView(this, onComplete: () => UI.DelayFrameCall(() => UI.ShowView(view), delayFrames));

    private IEnumerable<Wait> _Bounce()
    {
        yield return _ScaleMenu(BounceScale, Ease.OutQuad);
        yield return _ScaleMenu(1, Ease.InQuad);
    }

    /// <summary>
    /// The tween is made at the call and the returned wait lasts while it runs. Steps follow one
    /// another because callers yield each wait: closing goes 1, 1.05, 1, 0, three steps of 0.1 s.
    /// </summary>
    private Wait _ScaleMenu(float to, Ease ease)
    {
        var tween = Tweens.Scale(menu, to, StepSeconds, ease);
        return Wait.While(() => tween.IsRunning);
    }
}
