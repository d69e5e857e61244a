namespace Pexmoor;

/// <summary>A page that follows the age gate. It covers the title screen, and only accepting leads on.</summary>
public abstract class LegalPopup(ControllerViewID id) : ProtectRulePopup(id)
{
    protected override ViewTransition Transition => ViewTransition.Slide;

    protected override PopupCustomBack _GetCustomBackgroundType() => PopupCustomBack.Generic;
}
