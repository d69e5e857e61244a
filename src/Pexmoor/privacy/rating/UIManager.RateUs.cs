/*
 * Decides when a player is asked for a rating, along two paths that end in a delayed ShowView.
 * CheckAndDisplayRateUsPP counts the run in the saved data and asks at certain counts, while
 * CheckAndDisplayRateUsPoppuppOnEvents asks after a success that the server has named and that
 * passes its period, level and interval rules. When both fall in the same run, the event is saved
 * instead, and ShowRateUsEventOnNextLaunch can bring it up later. Three flags held in memory keep
 * the paths from asking twice, and a negative saved count closes them all.
 */
using System.Globalization;

namespace Pexmoor;

// When the player is asked for a rating: after a number of runs, or after a moment of success.
public sealed partial class UIManager
{
    /// <summary>The run counter of a player who has said yes.</summary>
    public const int NeverAskForRating = -1;

    private const float RateUsDelay = 1;
    /// <summary>
    /// Serves both as the number of sessions that marks an older install and as the count such an
    /// install starts from.
    /// </summary>
    private const int RunsForOlderInstalls = 3;

    private static readonly int[] s_defaultRatingRuns = [3, 6, 12];

    /// <summary>
    /// Set once the run has been counted, whether or not the count led to a popup.
    /// </summary>
    private bool _ratePopupRulesProcessed;
    private bool _rateUsPopupShown;
    /// <summary>
    /// Set when an event is saved for later and also when a saved one is shown; either way no
    /// further event popup comes up while it is set.
    /// </summary>
    private bool _rateUsEventNextLaunchSaved;

    public RateUsEventTriggeredCondition RateUsEventTriggered { get; } = new();

    public int RateUsEventUniqueSongsPlayed { get; set; }

    private static AppCoreDatas Store => AppCoreDatas.Instance;

    private static DatasManager.PlayerSaveJSON Saved => DatasManager.Instance.playerSaveJson;

    /// <summary>Counts this run, once; true when the count is one at which the rating popup will show.</summary>
    public bool CheckAndDisplayRateUsPP()
    {
        // These refusals come before the counting, so a call made while another popup is open uses
        // nothing up, and a later call can still count the run.
        if (_ratePopupRulesProcessed || CurrentPopup is not null || Saved.sessionCountRateUsPP < 0)
            return false;

        // A player with no count but enough sessions starts at 3 instead of 1. With 0 saved and 7
        // sessions the count becomes 3, which the default list holds, so the popup shows at once;
        // with 2 sessions it becomes 1 and nothing shows.
        var isOlderInstall = Saved.sessionCountRateUsPP == 0
            && KvornManager.Instance.trackingInfo.sessionNb >= RunsForOlderInstalls;
        var count = Saved.sessionCountRateUsPP = isOlderInstall ? RunsForOlderInstalls : Saved.sessionCountRateUsPP + 1;
        DatasManager.Instance.SavePlayerInfo();

        // The first three server numbers are used and any further ones ignored; a list with fewer
        // than three falls back to the defaults as a whole.
        var runs = Store.SessionCounterRateUs is [var first, var second, var third, ..]
            ? [first, second, third]
            : s_defaultRatingRuns;
        _LogRateUs($"CheckAndDisplayRateUsPP sessionCounter {count}, server counters {string.Join(", ", runs)}");
        _ratePopupRulesProcessed = true;
        if (!runs.Contains(count))
            return false;

        _LogRateUs("CheckAndDisplayRateUsPP sessionCounter is matched and show RateUsPopup  ");
        _ShowRateUsSoon(ControllerViewID.RateUsPopup);
        // Must be set before the event check below, which then saves a triggered event for the
        // next launch instead of opening a second popup over this one.
        _rateUsPopupShown = true;
        CheckAndDisplayRateUsPoppuppOnEvents();
        return true;
    }

    /// <summary>True when the event popup will show. In a run that has asked already it is kept for the next launch.</summary>
    public bool CheckAndDisplayRateUsPoppuppOnEvents()
    {
        if (CurrentPopup is not null)
            return false;

        // The rules run before the test for an earlier popup, so an event is saved only if it
        // could have been shown now.
        if (_ReasonAgainstRateUsEvent() is { } reason)
        {
            _LogRateUsEvent(reason);
            return false;
        }

        if (_rateUsPopupShown)
        {
            SaveRateUsEventData();
            _LogRateUsEvent("_ratePopupRulesProcessed && _rateUsPopupShown is true ");
            return false;
        }

        _ShowRateUsSoon(ControllerViewID.RateUsEventPopup);
        return true;
    }

    /// <summary>True when the event popup that an earlier run kept will show.</summary>
    public bool ShowRateUsEventOnNextLaunch()
    {
        var kept = Saved.rateUsEventSavedData;
        // The saved event must still be the one the server asks for; if the server has moved on to
        // another condition, nothing is shown.
        if (CurrentPopup is not null || _rateUsEventNextLaunchSaved || Saved.sessionCountRateUsPP < 0
            || kept.eventCondition == "" || kept.eventCondition != Store.RateUsEventsCondition)
        {
            return false;
        }

        // Puts back the song count of the run that earned the popup, since the property starts at
        // 0 in a new run.
        if (GetConditionIDByEvent() == RateUsConditionID.UNIQUESONGS)
            RateUsEventUniqueSongsPlayed = kept.uniqueSongsPlayed;
        _LogRateUs("ShowRateUsEventOnNextLaunch  show RateUsEventPopup ");
        _ShowRateUsSoon(ControllerViewID.RateUsEventPopup);
        _rateUsEventNextLaunchSaved = true;
        return true;
    }

    /// <summary>
    /// Keeps the condition's name, by which the next launch checks that it still applies, and the
    /// song count only where the condition is about songs. The flag then refuses further events in
    /// this run.
    /// </summary>
    public void SaveRateUsEventData()
    {
        Saved.rateUsEventSavedData = new RateUsEventSavedData
        {
            eventCondition = Store.RateUsEventsCondition,
            uniqueSongsPlayed = GetConditionIDByEvent() == RateUsConditionID.UNIQUESONGS ? RateUsEventUniqueSongsPlayed : 0,
        };
        _rateUsEventNextLaunchSaved = true;
        DatasManager.Instance.SavePlayerInfo();
        _LogRateUsEvent("saved event data for next launch ");
    }

    /// <summary>
    /// Compares the server's text with the enum names exactly, case included. Without a match,
    /// Array.Find returns the enum's zero value, not an error.
    /// </summary>
    public RateUsConditionID GetConditionIDByEvent() =>
        Array.Find(Enum.GetValues<RateUsConditionID>(), condition => $"{condition}" == Store.RateUsEventsCondition);

    /// <summary>
    /// Looks only at the flag of the condition the server names; a success of another kind has no
    /// effect, however recent.
    /// </summary>
    public bool IsRateUsEventTriggered() => GetConditionIDByEvent() switch
    {
        RateUsConditionID.THREESTAR => RateUsEventTriggered.threeStar,
        RateUsConditionID.NEWAVATAR => RateUsEventTriggered.newAvatar,
        RateUsConditionID.SUPERSTAR => RateUsEventTriggered.superstar,
        RateUsConditionID.MEGASTAR => RateUsEventTriggered.megastar,
        RateUsConditionID.UNIQUESONGS => RateUsEventTriggered.uniqueSongs,
        RateUsConditionID.FIRSTRANKDANCE => RateUsEventTriggered.firstRank,
        _ => false,
    };

    /// <summary>
    /// Reacts to the exact milestones only: 25 sets the flag and the number, while 26 leaves both
    /// as they were, so an earlier milestone stays triggered.
    /// </summary>
    public void CheckUniquePlayedSongsTriggered(int songsCount)
    {
        if (songsCount is 10 or 25 or 50 or 100)
            (RateUsEventTriggered.uniqueSongs, RateUsEventUniqueSongsPlayed) = (true, songsCount);
    }

    private static void _LogRateUs(string line) => Log.Info($"UIManager_RateUs: {line}");

    private static void _LogRateUsEvent(string line) => _LogRateUs($"CheckAndDisplayRateUsPoppuppOnEvents {line}");

    private void _ShowRateUsSoon(ControllerViewID popup) => DelayTimeCall(RateUsDelay, () => ShowView(popup));

    /// <summary>
    /// Returns the first rule that fails, as text for the log, or null when the popup may show.
    /// </summary>
    private string? _ReasonAgainstRateUsEvent()
    {
        if (Saved.sessionCountRateUsPP < 0)
            return "player already seen the popup ";
        // Both ends are exclusive, and a list with fewer than two entries sets no limit.
        if (Store.RateUsEventsActivePeriod is [var start, var end, ..] && !(start < Store.ServerTime && Store.ServerTime < end))
            return "event active period failed ";
        if (!IsRateUsEventTriggered())
            return "event condition failed ";

        var level = Store.RateUsEventsLevel;
        // An empty level sets no limit, but text that is not a whole number refuses. With "5", a
        // player at level 5 passes and one at level 4 does not.
        if (level != "" && !(int.TryParse(level, CultureInfo.InvariantCulture, out var least) && Store.PlayerLevel >= least))
            return $"event level failed EventLevel: {level}  && PlayerLevel: {Store.PlayerLevel}";

        // An interval of 0 or a missing last date sets no limit. With an interval of 100, a gap of
        // 99 refuses and a gap of 100 passes.
        var (interval, sinceLast) = (Store.RateUsEventsInterval, Store.ServerTime - Saved.rateUsEventLastTriggerDate);
        if (interval > 0 && Saved.rateUsEventLastTriggerDate > 0 && sinceLast < interval)
            return $"event Interval failed {sinceLast}  && {interval}";

        return _rateUsEventNextLaunchSaved ? "_rateUsEventNextLaunchSaved is true " : null;
    }
}
