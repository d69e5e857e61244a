/*
 * Lights a badge while the event is live and the last use of the events toggle is long enough ago.
 * _Refresh works this out from the timer state and the time kept in the player's save, on enable,
 * on each timer signal and on each toggle change. A toggle change during a live event saves the
 * current time first, so the refresh after it tests against the new value.
 */
namespace Pexmoor;

/// <summary>The dot on the events tab that tells of a live event, until the tab has been opened.</summary>
public sealed class LiveEventNotification : Node
{
    /// <summary>Longer than any event lasts.</summary>
    public const int minsUntilNextShowDefault = 17 * 24 * 60;

    private readonly RewardDot _badge = new();

    public LiveEventNotification(Toggle liveOpsToggle)
    {
        Add(_badge);
        liveOpsToggle.Changed += _ => _OnTabChanged();
    }

    private static bool IsEventLive => LivePlaylistEventManager.Instance.EventTimerState == PlaylistEventState.EventLiveState;

    protected override void OnEnable()
    {
        EventManager.Instance.RegisterEvent(this, EventSignal.PlaylistEventTimerStateChanged, _ => _Refresh());
        _Refresh();
    }

    protected override void OnDisable() => Instances.Find<EventManager>()?.UnregisterEvent(this);

    private void _Refresh() => _badge.Show(IsEventLive && LivePlaylistEventManager.IsDue(
        DatasManager.Instance.playerSaveJson.timeSpanDaysSeenEventNotification, minsUntilNextShowDefault));

    private void _OnTabChanged()
    {
        if (IsEventLive)
        {
            // The value is in seconds, whereas minsUntilNextShowDefault is 24480 minutes.
            DatasManager.Instance.playerSaveJson.timeSpanDaysSeenEventNotification = LivePlaylistEventManager.SecondsFromBaseTime;
            DatasManager.Instance.SavePlayerInfo();
        }
        _Refresh();
    }
}
