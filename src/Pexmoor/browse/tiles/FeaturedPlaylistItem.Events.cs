/*
 * Keeps the event nodes of a featured card in step with PlaylistEvents. Init and OnEnable call
 * _ShowEvents, which clears those nodes and sets them anew; OnFrame calls _FollowEventTimers,
 * which starts a countdown where an event is on; OnDisable stops it. Both sides share _countdown,
 * which is null when no countdown is held.
 */
namespace Pexmoor;

// What an event adds to its playlist's card: the round, a countdown, the songs played and the reward.
public sealed partial class FeaturedPlaylistItem
{
    private const float CountdownStep = 0.2f;

    private Routine? _countdown;

    private SongCategory? Asked => SongData.Instance.GetCategory(categoryID);

    private void _ShowEvents()
    {
        if (Asked is null)
            return;

        // Both calls come first because Init may run again with another playlist, and the marks of
        // the previous one's event would otherwise stay.
        _StopCountdown();
        _HideEvents();
        if (PlaylistEvents.RoundOn(Asked) is { } round)
        {
            (_currentRoundText.Active, _featuredTag.Active) = (true, false);
            _currentRoundText.SetLocId(TextId.Round, round.race);
        }

        if (PlaylistEvents.RunningSingleEventOn(Asked) is { } single)
            _ShowSingleEvent(single);
    }

    private void _HideEvents()
    {
        _timerContainer.Active = _avatarContainer.Active = _currentRoundText.Active = _progressBarSlider.Active = false;
        _playlistAvatarLocked.Active = _playlistAvatarUnlocked.Active = false;
        _featuredTag.Active = true;
    }

    private void _ShowSingleEvent(PlayListInfo info)
    {
        _avatarContainer.Active = true;
        _progressBarSlider.Active = info.eventType is PlaylistEventType.puzzleEvent or PlaylistEventType.trailEvent;
        // With 3 of 12 songs played this is 0.25. The cast prevents an integer division, which
        // would give 0, and an event without songs shows 0 instead of NaN.
        _progressBarSlider.Value = info.songs.Count == 0 ? 0 : (float)info.songsPlayed.Count / info.songs.Count;

        if (info.eventType == PlaylistEventType.puzzleEvent)
        {
            var isWon = AppCoreDatas.Instance.UnlockedAvatars.Contains(info.reward_value?.playlistCompletionReward ?? -1);
            (_playlistAvatarUnlocked.Active, _playlistAvatarLocked.Active) = (isWon, !isWon);
        }
        else if (info.eventType is not (PlaylistEventType.trailEvent or PlaylistEventType.anniversaryEvent))
        {
            Log.Error("No event set");
        }
    }

    private void _FollowEventTimers()
    {
        if (PlaylistEvents.RoundOn(Asked) is not null && PlaylistEvents.RoundTimeLeft != TimeSpan.Zero)
        {
            _progressBarSlider.Active = false;
            // The ??= keeps it to one countdown at a time. The round is asked first, so it wins
            // when a single event is on as well.
            _countdown ??= Run(_CountDown(() => PlaylistEvents.RoundTimeLeft, () => _timerContainer.Active = false));
        }

        if (PlaylistEvents.RunningSingleEventOn(Asked) is not null)
            _countdown ??= Run(_CountDown(() => PlaylistEvents.SingleEventTimeLeft, _HideEvents));
    }

    private IEnumerable<Wait> _CountDown(Func<TimeSpan> timeLeft, Action onEnded)
    {
        _timerContainer.Active = true;
        do
        {
            _genericTimer.SetTimer(timeLeft());
            yield return Wait.Seconds(CountdownStep);
        }
        while (timeLeft() != TimeSpan.Zero);

        // Cleared before onEnded so that a later frame can start another countdown, such as a
        // single event's after the round's.
        _countdown = null;
        onEnded();
    }

    private void _StopCountdown()
    {
        _countdown?.Stop();
        _countdown = null;
    }
}
