/*
 * Walks the player through the pages of one platform. The caller sets DeviceType and shows the
 * view; _OnPreShow then activates the matching set, takes its pager and starts it at page 0. From
 * there each finished page change calls _ShowOrHideTransitionButtons, which alone decides which
 * buttons are active. On PC the first page also waits for the typing animation's signal before it
 * offers Next. Hiding the view lets go of the pager again.
 */
namespace Pexmoor;

/// <summary>The how-to pages of one platform. They close only from the last page, or by the Back key.</summary>
public sealed partial class PlatformToolTipsView() : ControllerView(ControllerViewID.PlatformToolTipsView, ViewType.Popup)
{
    /// <summary>
    /// Set only between show and hide. While it is null, _Turn moves nothing.
    /// </summary>
    private Pager? _horizontalScrollSnap;
    private bool _onTypeAnimEnd;

    /// <summary>The platform to explain; set it before showing the view.</summary>
    public JoinRoomPopupView.DeviceType DeviceType { get; set; }

    protected override void _OnInitialize()
    {
        _closeButton.Clicked += () =>
        {
            PlaySound(SoundIDEnum.SnapBack);
            UI.HideView(this);
        };
        _nextButton.Clicked += () => _Turn(+1, SoundIDEnum.UI_Tab_Right);
        _prevButton.Clicked += () => _Turn(-1, SoundIDEnum.UI_Tab_Left);
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        _onTypeAnimEnd = false;
        ForceFullScreen();
        foreach (var set in toolTips)
            set.deviceTooltipsScrollView.Active = set.deviceType == DeviceType;
        ShowPlatform();

        _horizontalScrollSnap = toolTips.Find(set => set.deviceType == DeviceType)?.deviceTooltipsScrollView.Find<Pager>();
        if (_horizontalScrollSnap is null)
            return;

        _RegisterEvent(EventSignal.OnTypingAnimEnd, _OnTypingAnimEnd);
        _horizontalScrollSnap.GoTo(0, animated: false);
        // The handler is attached after the jump to page 0, so the buttons for that page are set
        // by hand here.
        _ShowOrHideTransitionButtons(0);
        _horizontalScrollSnap.ChangeEnded += _ShowOrHideTransitionButtons;
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        // The pagers live on between shows; without this, each further show of a platform would
        // add one more handler to its pager.
        _horizontalScrollSnap?.ChangeEnded -= _ShowOrHideTransitionButtons;
        _horizontalScrollSnap = null;
    }

    protected override bool _OnBack(bool fromKey)
    {
        UI.HideView(this);
        return true;
    }

    protected override PopupCustomBack _GetCustomBackgroundType() => PopupCustomBack.Generic;

    private void _Turn(int pages, SoundIDEnum sound)
    {
        _horizontalScrollSnap?.GoTo(_horizontalScrollSnap.CurrentPage + pages);
        PlaySound(sound);
    }

    private void _OnTypingAnimEnd()
    {
        _onTypeAnimEnd = true;

        // The player may have swiped on to the last page, which has no next.
        _ShowOrHideTransitionButtons(_horizontalScrollSnap?.CurrentPage ?? 0);
    }

    private void _ShowOrHideTransitionButtons(int page)
    {
        // With PC's four pages, page 0 shows no button while typing and Next afterwards, pages 1
        // and 2 show Previous and Next, and page 3 shows Previous and Done. Without a pager the
        // comparison is with null, so no page counts as the last.
        var isLast = page == _horizontalScrollSnap?.Pages.Count - 1;
        var isTyping = page == 0 && DeviceType == JoinRoomPopupView.DeviceType.PC && !_onTypeAnimEnd;
        (_prevButton.Active, _nextButton.Active, _closeButton.Active) = (page > 0, !isLast && !isTyping, isLast);
        // The |= keeps the flag up when the player turns back from the last page.
        UI.PlatformToolTipsSeenOnce |= isLast;
    }

    /// <summary>The pages of one platform.</summary>
    private sealed record ToolTipsScroll(JoinRoomPopupView.DeviceType deviceType, Node deviceTooltipsScrollView);
}
