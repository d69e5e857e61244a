/*
 * Shows one playlist's details, chosen by setting PlaylistInfoCategoryID before the show, and
 * counts down to the end of its event. _OnPreShow looks up the playlist, registers the events and
 * fills the tab, then checks for a live round and for a single event. Both checks share the one
 * routine in _countdown, which _OnPreHide stops.
 */
using System.Collections.Specialized;

namespace Pexmoor;

/// <summary>A panel about one playlist, with a dance button and its event's figures. No screen shows it at present.</summary>
/// <remarks>The like button is that of the info tab inside it.</remarks>
public sealed partial class PlaylistInfoView : ControllerView
{
    private const float CountdownStep = 0.2f;

    private Routine? _countdown;

    /// <summary>The playlist for the next show.</summary>
    public string PlaylistInfoCategoryID { get; set; } = "";

    protected override ViewTransition Transition => ViewTransition.Rise;

    /// <summary>
    /// Looked up afresh at each use, so it follows the id; it can be null, and the show code tests
    /// for that.
    /// </summary>
    private SongCategory? Playlist => SongData.Instance.GetCategory(PlaylistInfoCategoryID);

    /// <summary>Days and hours, or on the last day hours and minutes; hours are left out when there are none.</summary>
    public static string FormatTimeLeft(TimeSpan left)
    {
        // 2 days 5 hours gives a day and an hour part, 2 days 0 hours 10 minutes only the day
        // part, and 5 hours 10 minutes an hour and a minute part. Under a minute the minute part
        // has the value 0. Each part ends in a space.
        var hours = left.Hours > 0 ? Part(left.Hours, 'h') : "";
        return left.Days > 0 ? Part(left.Days, 'd') + hours : hours + Part(left.Minutes, 'm');

        static string Part(int value, char unit) => $"{StringProcessor.FormatterTimeDDHHMMSS(value)}{unit} ";
    }

    /// <summary>The panel's height, which takes in the event's figures while they show.</summary>
    public float GetPlaylistInfoHeight() => _panel.Size.Y;

    public void updateDuration(float milliseconds) => _playlistSongsInfoTab.updateDuration(milliseconds);

    /// <summary>
    /// May be called with no countdown running.
    /// </summary>
    public void StopCountdown()
    {
        _countdown?.Stop();
        _countdown = null;
    }

    public override void ShowFromDeeplink(NameValueCollection? tabToOpen, Action? onUnDisplayViews)
    {
        if (Playlist is not null)
            UI.ShowView(this);
    }

    protected override void _OnInitialize()
    {
        (_id, _type) = (ControllerViewID.PlaylistInfoView, ViewType.Module);
        _danceButton.Clicked += _OnDance;
        _eventButton.Clicked += PlaylistEvents.OpenLiveEvent;
    }

    protected override void _OnPreShow(ControllerView? contrViewToHide)
    {
        _panel.Active = Playlist is not null;
        if (Playlist is null)
        {
            // The hide is put off because this view is still in the middle of its own show.
            UI.DelayFrameCall(() => UI.HideView(this));
            return;
        }

        _RegisterEvent(EventSignal.TotalLikesUpdate, _OnTotalLikesUpdate);
        _RegisterEvent(EventSignal.PlaylistEventTimerStateChanged, _CheckLiveEvent);
        // The dance button stays hidden until the limited playlist step of the tutorial is done.
        _danceButton.Active = UI.IsFTUEPlaylistLimitedDone();
        _playlistSongsInfoTab.Init(PlaylistInfoCategoryID);
        // Both rows start hidden, since the checks below only switch on what applies; a playlist
        // without an event shows neither.
        _liveEventPlayerInfo.Active = _timerContainer.Active = false;
        _CheckLiveEvent();
        // Runs last so that a single event wins when both apply: it hides the live figures and
        // replaces the countdown.
        _CheckSingleEvent();
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow) => StopCountdown();

    private void _OnTotalLikesUpdate()
    {
        Log.Info("[LIKESYSTEM] Update total LIKES");
        _playlistSongsInfoTab.updateTotalLikesText();
    }

    private void _OnDance()
    {
        PlaySound(SoundIDEnum.Snap);
        Log.Info("Dance button is clicked!");
        EventManager.Instance.SendEvent(EventSignal.SongDanceButtonClicked, true);
    }

    private void _CheckLiveEvent()
    {
        if (PlaylistEvents.RoundOn(Playlist) is null || !PlaylistEvents.AreUnlocked)
            return;

        // The figures are written once per check, at the show and at each timer state change; the
        // countdown refreshes only the time.
        _liveEventPlayerInfo.Active = true;
        _totalStarsWon.SetText(PlaylistEvents.FactionStars);
        _playerStarsContribution.SetText(
            $"{LocalizationManager.Instance.GetLocalizedString(TextId.YourContribution)} {PlaylistEvents.PlayerStars}");
        _StartCountdown(() => PlaylistEvents.RoundTimeLeft);
    }

    private void _CheckSingleEvent()
    {
        if (PlaylistEvents.SingleEventOn(Playlist) is null || !PlaylistEvents.AreUnlocked)
            return;

        _liveEventPlayerInfo.Active = false;
        _StartCountdown(() => PlaylistEvents.SingleEventTimeLeft);
    }

    private void _StartCountdown(Func<TimeSpan> timeLeft)
    {
        // Stopping the old routine first keeps two of them from writing to the same text.
        StopCountdown();
        _countdown = Run(_CountDown(timeLeft));
    }

    /// <summary>
    /// timeLeft is a function so that every step reads the current value instead of the one from
    /// the start.
    /// </summary>
    private IEnumerable<Wait> _CountDown(Func<TimeSpan> timeLeft)
    {
        // The assignment shows the timer row while time is left; at zero it hides the row and ends
        // the routine.
        while (_timerContainer.Active = timeLeft() != TimeSpan.Zero)
        {
            _timerText.SetText(FormatTimeLeft(timeLeft()));
            yield return Wait.Seconds(CountdownStep);
        }
    }
}
