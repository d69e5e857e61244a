/*
 * Fills in the name and countdown when a trail popup is shown, and sends its reports as long as
 * trail info exists. Subclasses that override _OnPreShow or _OnPreHide must call these versions
 * too. Their buttons close through _Leave, which PuzzleTrailEventPopup extends with an action of
 * its own.
 */
namespace Pexmoor;

/// <summary>What the trail's two popups share: the event's name, its countdown, their sounds and their reports.</summary>
public abstract class PuzzleTrailPopupBase(ControllerViewID id) : EventPopupBase(id)
{
    protected readonly Label _eventName = Kit.Display().Centered().Fitting();
    protected readonly CountdownLabel _countdown = new(TextId.EndsIn);

    protected static PlayListInfo? Trail => Events.SinglePlaylistEventInfo;

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        PlaySound(SoundIDEnum.SwishSmall);
        ForceFullScreen();
        _eventName.Text = Trail?.eventName ?? "";
        // A countdown that ran out earlier has hidden the label, so each showing makes it visible
        // again.
        _countdown.Active = true;
        _countdown.Follow(() => Events.GetSinglePlaylistEventTimer(), onZero: () =>
        {
            _countdown.Active = false;
            // Waits a frame, so that the close does not happen inside the countdown's own
            // callback.
            _CloseOnNextFrame();
        });
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow)
    {
        PlaySound(SoundIDEnum.SwishSmall);
        if (Trail is { } trail)
            _ReportClosed($"{trail.eventName}{Id}");
    }

    protected override bool _OnBack(bool fromKey)
    {
        _Leave();
        if (Trail is not null)
            KvornManager.Instance.SendButtonClicked($"{Id}_Android_BackButton", "AndroidBackButton");
        return true;
    }

    /// <summary>What every button does first.</summary>
    protected virtual void _Leave() => _Close();

    protected void _ReportButton(string button, string? type = null)
    {
        if (Trail is { } trail)
            KvornManager.Instance.SendButtonClicked($"{trail.eventName}_{button}", type ?? $"{Id}");
    }
}
