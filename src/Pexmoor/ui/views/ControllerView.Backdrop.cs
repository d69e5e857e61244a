namespace Pexmoor;

// What only a popup does: share a backdrop with the popups around it, and wait for its turn to hide.
public partial class ControllerView
{
    protected void _ShowPopupCommonView() => _ShowPopupCommonView(_GetCustomBackgroundType());

    protected void _HidePopupCommunView()
    {
        var kind = _GetCustomBackgroundType();
        if (_FindBackdrop(kind) is { } backdrop && !_HidePopupCommunView(backdrop, kind))
            UI.HideView(backdrop);
    }

    private void _ShowPopupCommonView(PopupCustomBack customBack)
    {
        if (_FindBackdrop(customBack) is not { } backdrop)
            return;

        Manager.SetChildAsLastChildren(backdrop);
        Manager.SetChildAsLastChildren(this);

        // A view that is still leaving would ignore the show and leave this popup bare.
        if (backdrop._hide is { } hide)
        {
            Tweens.Cancel(backdrop, complete: true);
            backdrop._CompleteHide(hide);
            backdrop._AddCustomBehavior(CustomBehavior.SkipInAnimation);
        }
        UI.ShowView(backdrop);
    }

    /// <summary>Hands the backdrop to the popup directly below; false when there is none that wants it.</summary>
    private bool _HidePopupCommunView(ControllerView customBack, PopupCustomBack customBackType)
    {
        // A popup that a change of screen took off the stack hides late, when another may have the backdrop already.
        var behind = UI.CurrentController == this ? UI.GetPopupJustBehind(this) : UI.CurrentPopup;
        if (behind?._GetCustomBackgroundType() != customBackType)
            return false;

        Manager.PlaceBelow(customBack, behind);
        return true;
    }

    private static ControllerView? _FindBackdrop(PopupCustomBack kind) => kind switch
    {
        PopupCustomBack.Generic => UI.GetController(ControllerViewID.BackgroundGenericView),
        PopupCustomBack.DarkTransparent => UI.GetController(ControllerViewID.PopUpsCommonView),
        _ => null,
    };

    private IEnumerable<Wait> _HideWhenBecomePeekPopup()
    {
        _shouldBeHided = true;
        if (_type != ViewType.Popup)
        {
            Log.Error("ControllerView: delayed hide is only supported for view of type popup");
            yield break;
        }

        while (UI.CurrentPage != _id)
            yield return Wait.EndOfFrame;
        UI.HideView(this);
    }
}
