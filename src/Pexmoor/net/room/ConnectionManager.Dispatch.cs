/*
 * Routes each room message to the handler registered for its func name, and matches answers to the
 * promises waiting for them. _HandleResponse ignores unregistered names, calls the handler at
 * once, or queues the message while the app is paused or earlier ones are still held; _Resume then
 * hands the queue to the UIManager for a spaced replay. Handlers must be registered before
 * messages arrive, or those messages are only logged. Waiting promises are kept in one stack per
 * id, filled by ManagePromiseResponse and emptied by the resolving and rejecting methods.
 */
using System.Text.Json;

namespace Pexmoor;

public sealed partial class ConnectionManager
{
    /// <summary>The delay before messages held during a pause are replayed, and their spacing.</summary>
    public const float AppPauseTime = 0.1f;

    /// <summary>
    /// Names the member that holds a message's kind. Reading and sending share it, so both
    /// directions change together.
    /// </summary>
    private const string FuncKey = nameof(FuncID.func);

    private readonly Dictionary<string, ResponseFunc> _responseMap = [];
    private readonly Dictionary<string, Stack<Promise>> _responseDefered = [];
    /// <summary>
    /// While anything is left in here, new messages join the end even if the pause is over, so that
    /// they cannot overtake older ones.
    /// </summary>
    private readonly Queue<TCPResponseData> _drsCallsAfterAppPause = [];
    private bool appWasPaused;
    private Routine? _resuming;

    /// <summary>Messages received during a pause wait for their turn.</summary>
    public bool IsHoldingMessages => appWasPaused || _drsCallsAfterAppPause.Count > 0;

    /// <summary>Handles one kind of message, given its whole text.</summary>
    public delegate void ResponseFunc(string json);

    public override void OnAppPause(bool pauseStatus)
    {
        Log.Info($"<color=magenta>ConnectionManager: App pause status {pauseStatus}</color>");
        if (pauseStatus)
        {
            appWasPaused = true;
            // A new pause within the 0.1 second delay cancels the waiting _Resume, which would
            // otherwise clear the flag during the pause.
            _resuming?.Stop();
            return;
        }

        // The paused flag stays set until _Resume runs, so messages that arrive during the delay
        // are queued too.
        _resuming = AppCoreManager.Instance.After(AppPauseTime, _Resume);
        _ManageDeconnection();
    }

    /// <summary>A promise that the next answer of this id settles, or else the deadline.</summary>
    public Promise<T> ManagePromiseResponse<T>(string id, float timeout)
    {
        if (!_responseDefered.TryGetValue(id, out var waiting))
            _responseDefered[id] = waiting = [];

        var promise = AppCoreManager.Instance.CreatePromise<T>(timeout, id);
        waiting.Push(promise);
        return promise;
    }

    public Promise<T> ManagePromiseResponse<T>(FuncID funcId, float timeout) => ManagePromiseResponse<T>($"{funcId}", timeout);

    /// <summary>Settles the newest pending response of the id; a missing value rejects it.</summary>
    public void ResolvePromiseResponse<T>(string id, T? param, Action? beforeResolve = null)
    {
        // With no promise pending, the value is ignored and beforeResolve does not run.
        if (_PopPendingResponse(id) is not { } pending)
            return;

        // A promise of another type than T is rejected rather than left to its deadline.
        // beforeResolve is passed on only when resolving. NoData is the one type for which null is
        // a proper answer.
        if (pending is Promise<T> promise && (param is not null || typeof(T) == typeof(NoData)))
            AppCoreManager.Instance.ResolvePromise(promise, param, id, beforeResolve);
        else
            AppCoreManager.Instance.RejectPromise(pending);
    }

    public void ResolvePromiseResponse<T>(FuncID funcId, T? param, Action? beforeResolve = null) =>
        ResolvePromiseResponse($"{funcId}", param, beforeResolve);

    internal static string _GetFuncValue(string json)
    {
        // The strict reading comes first, as it sees only the top-level member. The plain text
        // search is a fallback for text that cannot be parsed or has no such string, and "" is
        // returned when both find nothing.
        if ((_TopLevelFunc(json) ?? _SearchFunc(json)) is { } name)
            return name;

        _Report("ConnectionManager: json error can't find func value");
        return "";
    }

    internal void _HandleResponse(string signal, string json)
    {
        // Checked before the pause, so messages without a handler take up no room in the queue,
        // and _CallHandler can rely on finding its entry.
        if (!_responseMap.ContainsKey(signal))
        {
            Log.Info($"ConnectionManager: No response function for [{signal}]");
        }
        else if (IsHoldingMessages)
        {
            // Held messages wait within the same bounds as those that the receive thread has queued.
            if (!_CanHold(json))
            {
                _Overrun("more than can wait during a pause");
                return;
            }

            var name = signal.ToUpperInvariant();
            Log.Info($"<color=magenta>ConnectionManager: App was paused for {name} Adding it to queue</color>");
            _drsCallsAfterAppPause.Enqueue(new TCPResponseData(signal, json));
        }
        else
        {
            _CallHandler(new TCPResponseData(signal, json));
        }
    }

    /// <summary>Whether a peer's text is one JSON object and nothing else, which is all that the room sends.</summary>
    internal static bool _IsOneObject(string json)
    {
        try
        {
            // Text after the object makes the parser throw, which gives false; an array or a bare
            // number parses, but fails the kind check.
            using var document = JsonDocument.Parse(json, Json.StrictSyntax);
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// Both bounds must hold with the new message included. If the byte limit were 100 and 90 were
    /// held, a message of 10 would fit and one of 11 would not.
    /// </summary>
    private bool _CanHold(string json) => _drsCallsAfterAppPause.Count < MaxWaitingMessages
        && _SizeOf(json) <= MaxWaitingBytes - _drsCallsAfterAppPause.Sum(held => _SizeOf(held.json));

    private static string? _TopLevelFunc(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json, Json.StrictSyntax);
            // InvalidOperationException comes from a root that is not an object or from a func
            // that is not a string. Both give null, as does a missing func.
            return document.RootElement.TryGetProperty(FuncKey, out var func) ? func.GetString() : null;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private static string? _SearchFunc(string json)
    {
        const string QuotedKey = $"\"{FuncKey}\"";
        // Takes the text between the next two quotes after the first quoted key. In {"func":"ping"
        // the key is at 1, the quotes at 8 and 13, and the result is ping, although the object is
        // never closed.
        var key = json.IndexOf(QuotedKey, StringComparison.Ordinal);
        var open = key < 0 ? -1 : json.IndexOf('"', key + QuotedKey.Length);
        var close = open < 0 ? -1 : json.IndexOf('"', open + 1);
        return close < 0 ? null : json[(open + 1)..close];
    }

    /// <summary>
    /// Registering a signal again replaces its former handler.
    /// </summary>
    private void _RegisterResponse(string signal, ResponseFunc func) => _responseMap[signal] = func;

    private void _CallHandler(TCPResponseData message)
    {
        Log.Info($"<color=magenta>ConnectionManager: response func {message.func.ToUpperInvariant()}</color>");
        // Exceptions end here, so a failing handler does not disturb whoever delivered the
        // message, be it the receiving code or the replay. Unreadable JSON is reported, anything
        // else is logged as an exception.
        try
        {
            _responseMap[message.func](message.json);
        }
        catch (JsonException exception)
        {
            _Report($"ConnectionManager: unreadable {message.func} message: {exception.Message}");
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"ConnectionManager: {message.func}");
        }
    }

    private void _Resume()
    {
        Log.Info("<color=magenta>ConnectionManager: Resetting pause status False</color>");
        // Cleared before the replay starts; from here on only a non-empty queue keeps new messages
        // waiting.
        appWasPaused = false;
        Log.Info("<color=magenta>ConnectionManager: Calling queued drs func after pause status False</color>");
        Instances.Find<UIManager>()?.CallDRSFunctionAfterAppPause(
            _CallHandler, _drsCallsAfterAppPause, message => message.func, AppPauseTime, _drsCallsAfterAppPause.Clear);
    }

    private void _RejectPromiseResponse(FuncID funcId)
    {
        if (_PopPendingResponse($"{funcId}") is { } pending)
            AppCoreManager.Instance.RejectPromise(pending);
    }

    // Promises that have met their deadline are dropped on the way, so that they swallow no answer.
    private Promise? _PopPendingResponse(string id)
    {
        if (!_responseDefered.TryGetValue(id, out var waiting))
            return null;

        Promise? newest;
        // With an expired promise on top of a pending one, the first is dropped and the second
        // returned. When the stack runs out, TryPop leaves null, which tells the callers that
        // nobody is waiting.
        while (waiting.TryPop(out newest) && !newest.IsPending)
            continue;
        if (waiting.Count == 0)
            _responseDefered.Remove(id);
        return newest;
    }

    /// <summary>A received message that waits for its turn.</summary>
    public sealed record TCPResponseData(string func, string json);
}
