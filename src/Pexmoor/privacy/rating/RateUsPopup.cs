using System.Collections.Specialized;

namespace Pexmoor;

/// <summary>The rating prompt that follows a number of runs, or a link.</summary>
public sealed class RateUsPopup() : RatingPopup(ControllerViewID.RateUsPopup, mailSubject: "Feedback")
{
    public override void ShowFromDeeplink(NameValueCollection? tabToOpen, Action? onUnDisplayViews)
    {
        if (tabToOpen is null)
            return;

        UI.ShowView(this);
        _isFromDeepLink = IsShowed;
    }
}
