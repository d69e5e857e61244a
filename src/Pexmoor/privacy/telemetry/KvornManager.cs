/*
 * Stamps telemetry payloads with a common header and pushes them through the services library.
 * Init claims the single instance, loads the stored counters and starts the timers; it has to come
 * before any send, or the header would be built from empty counters. A sender calls
 * _HeaderAttributesEvent, which updates and saves the play time, then _TrackEventAndContext, which
 * serialises the payload, and _CreateEvent, which picks the library's event type. Run separately
 * watches for inactivity and reports the end of a stretch of play. Named stopwatches, keyed by
 * tag, measure durations between two calls.
 */
using Pexmoor.ZuvServices;

namespace Pexmoor;

/// <summary>The telemetry: the services session, the lifetime counters and one sender for each event.</summary>
public sealed partial class KvornManager : Manager
{
    /// <summary>
    /// In seconds, compared with the rounded idle timer: the stop event is due once that timer
    /// reads 300.
    /// </summary>
    private const float _deviceIdleTime = 300;
    private const float noMovementThreshold = 0.05f;

    private readonly ScalableTimer _sessionTimer = new();
    private readonly ScalableTimer _idleTimer = new();
    private readonly ScalableTimer _counterTimer = new();
    private readonly Dictionary<string, ScalableTimer> counterTimerDico = [];
    private bool _idleEventSent;
    /// <summary>
    /// The part of _counterTimer's reading that is already included in globalPlayTime.
    /// </summary>
    private int _countedPlayTime;
    private int connectAttemptCouner;

    /// <summary>
    /// Counters that outlive the session. Init replaces this object with the stored one, so a
    /// reference taken earlier would go stale.
    /// </summary>
    public DatasManager.TrackingInfo trackingInfo = new();

    /// <summary>Describes the big screen of the current room; empty outside a room.</summary>
    public string secondScreen = "";
    public PreviewVideoStopType previewVideoStop;
    public RoomIDEntry roomIDEntry;
    public bool chromecastAlreadyConnected;

    public static KvornManager Instance => Instances.Of<KvornManager>();

    public int JoinRoomSuccessPerSession { get; set; }

    public int JoinRoomFailPerSession { get; set; }

    public int ChromecastConnectionSuccessPerSession { get; set; }

    private static AppCoreDatas Store => AppCoreDatas.Instance;

    // A send never fails, not even before the views exist.
    private static UIManager? Ui => Instances.Find<UIManager>();

    /// <summary>
    /// Gives the name of ControllerViewID.None when there is no view manager yet or it has no
    /// current page.
    /// </summary>
    private static string CurrentPageName => (Ui?.CurrentPage ?? ControllerViewID.None).ToString();

    public override void Init()
    {
        // A second instance stops here, before it can count the session twice.
        if (!Instances.Claim(this))
            return;

        trackingInfo = DatasManager.Instance.LoadTracking();
        trackingInfo.sessionNb++;
        // Saved at once, so the session counts even if no event is ever sent.
        DatasManager.Instance.SaveTrackingInfo(trackingInfo);
        _counterTimer.StartTimer();
        _idleTimer.StartTimer();
        _sessionTimer.StartTimer();
    }

    public override void Run()
    {
        // Either a touch or enough acceleration along X restarts the idle countdown. The flag
        // limits a long idle stretch to one stop event.
        if (Input.IsTouching || App.Platform.Accelerometer.Acceleration.X > noMovementThreshold)
            OnDeviceActive();
        else if (!_idleEventSent && _idleTimer.GetRoundTimer() >= _deviceIdleTime)
            OnDeviceIdle();
    }

    public void OnConnectAttempt()
    {
        connectAttemptCouner++;
        // Changed in memory only; the next event's header saves it.
        trackingInfo.conNbAttemptsLTD++;
    }

    public void OnConnectAttemptFailed() => trackingInfo.conNbAttemptsFailedLTD++;

    /// <summary>Starts measuring how long joining a room takes.</summary>
    public void CountGameRoom() => _CounterTimerRestart(GAME_ROOM_JOINED);

    internal void _CounterTimerStart(string tag)
    {
        var timer = new ScalableTimer();
        timer.StartTimer();
        // On a duplicate tag TryAdd keeps the first stopwatch and the new one is dropped, so the
        // measurement still runs from the earlier start.
        if (!counterTimerDico.TryAdd(tag, timer))
            Log.Error($"TagName : {tag}already in Kvorn Dictionnary, check if the _CounterTimerStop is called!");
    }

    /// <summary>Removes a stopwatch and gives its whole seconds; 0 when there is none.</summary>
    internal int _CounterTimerStop(string tag)
    {
        if (counterTimerDico.Remove(tag, out var timer))
            return timer.GetRoundTimer();

        Log.Info($"No timer launched for {tag}");
        return 0;
    }

    private int _CounterTimerRestart(string tag)
    {
        // Stopping first frees the tag, so the start that follows cannot hit the duplicate error.
        // The first call for a tag returns 0.
        var seconds = _CounterTimerStop(tag);
        _CounterTimerStart(tag);
        return seconds;
    }

    private void OnDeviceActive()
    {
        _idleTimer.StartTimer();
        _idleEventSent = false;
    }

    private void OnDeviceIdle()
    {
        _idleEventSent = true;
        // Read before the timer is started again, or the finished stretch would be lost. The value
        // includes the idle seconds themselves.
        var playTime = _sessionTimer.GetRoundTimer();
        _sessionTimer.StartTimer();
        SendPlayerStop("no_activity", playTime);
    }

    internal void _HeaderAttributesEvent(string tag, Tracking_HeaderAttribute payload, bool isContext = false,
        bool isStart = false)
    {
        // Differences of one running total, so that rounding never adds up.
        var playTime = _counterTimer.GetRoundTimer();
        // With readings of 10 and then 25 this adds 10 and then 15, so the total grows by 25, the
        // same as the timer.
        trackingInfo.globalPlayTime += playTime - _countedPlayTime;
        _countedPlayTime = playTime;

        payload.dancerCardID = Store.PlayerID;
        payload.hardware = App.Platform.Device.Model;
        payload.osVersion = App.Platform.Device.OperatingSystem;
        payload.appVersion = App.Settings.AppVersion;
        payload.sessionNb = trackingInfo.sessionNb;
        payload.totalPlaytime = trackingInfo.globalPlayTime;
        payload.totalDancetime = trackingInfo.globalDanceTime;
        payload.playerMapNb = trackingInfo.playerMapNb;
        payload.connectionType = ConnectionManager.GetInternetConnectionType().ToString();
        payload.secondScreen = secondScreen;

        // Saved before the push, so the totals survive even when the event is dropped for want of
        // a facade.
        DatasManager.Instance.SaveTrackingInfo(trackingInfo);
        _TrackEventAndContext(tag, payload, isContext, isStart);
    }

    private void _TrackEventAndContext(string tag, object payload, bool isContext, bool startContext)
    {
        if (_facade is null)
        {
            Log.Info("Trying to send an event / context with _facade == null");
            return;
        }

        try
        {
            // Serialising and building the event happen inside the try as well, so a failure there
            // is logged and not thrown to the sender. The event is disposed once pushEvent
            // returns.
            using var gameEvent = _CreateEvent(tag, PayloadJson.Write(payload), isContext, startContext);
            _facade.getEventClient().pushEvent(gameEvent);
        }
        catch (Exception exception)
        {
            // Whatever the library raises, telemetry must never break what the player is doing.
            Log.Error($"KvornManager: event \"{tag}\" was not pushed: {exception.Message}");
        }
    }

    private EventInfoBase _CreateEvent(string tag, string json, bool isContext, bool startContext)
    {
        using ZuvServices.String name = tag, data = json;
        // Contexts are decided first, so startContext matters only here and the tag's own type is
        // not considered.
        if (isContext)
        {
            Log.Info($"Context \"{tag}\" has been pushed and start : {startContext}");
            return startContext ? new EventInfoContextStart(name, name, data) : new EventInfoContextStop(name, name, data);
        }

        if (tag == PLAYER_MOBILE_MARKETING)
        {
            using ZuvServices.String marketingId = GetAdvertisingIdentifier();
            Log.Info($"Event \"{tag}\" has been pushed for marketing");
            return new EventInfoPlayerMobileMarketing(marketingId, data);
        }

        Log.Info($"Event \"{tag}\" has been pushed.");
        return new EventInfoCustom(name, data);
    }
}
