/*
 * Queues what the host sends and plays it back in order when Dispatch runs. Dispatch first clears
 * what the last frame recorded and drops a focus that is no longer live, then empties the queue,
 * and refreshes hover last, once the pointer has its final place. Keys and text go to the focused
 * handler first; what finds no use there becomes state that the app can query for that frame.
 */
namespace Pexmoor.Engine;

/// <summary>Takes the host's input and delivers it at the start of the next frame. Main thread only.</summary>
public sealed partial class InputRouter
{
    private readonly Stage _stage;
    private readonly Queue<Action> _events = new();
    private readonly HashSet<Key> _wentDown = [];
    private readonly HashSet<Key> _wentUp = [];
    /// <summary>
    /// Keys whose press a handler used, kept across frames so that their release is hidden as well,
    /// even when the focus has moved on since.
    /// </summary>
    private readonly HashSet<Key> _usedKeys = [];

    internal InputRouter(Stage stage) => _stage = stage;

    /// <summary>The host replaces it with the system's.</summary>
    public IClipboard Clipboard { get; set; } = new LocalClipboard();

    /// <summary>Where on the canvas text is being typed, for an input method's window; null when no field has the focus.</summary>
    public SKRect? TextArea => Focused?.Get<IKeyHandler>() is { TakesText: true } ? Focused.CanvasBounds : null;

    internal string Typed { get; private set; } = "";

    internal Node? Focused
    {
        get;
        set
        {
            if (field == value)
                return;

            var previous = field;
            field = value;
            previous?.Get<IKeyHandler>()?.OnFocus(false);
            // OnFocus(false) may itself have moved the focus; that inner change has then told its
            // own node, so this one must not follow.
            if (field == value)
                value?.Get<IKeyHandler>()?.OnFocus(true);
        }
    }

    public void SendKey(KeyEvent key) => _events.Enqueue(() => DeliverKey(key));

    public void SendText(string text) => _events.Enqueue(() =>
    {
        if (Focused?.Get<IKeyHandler>() is { } handler)
            handler.OnText(text);
        else
            Typed += text;
    });

    public void SendComposition(string text) => _events.Enqueue(() => Focused?.Get<IKeyHandler>()?.OnComposition(text));

    internal bool WentDown(Key key) => _wentDown.Contains(key);

    internal bool WentUp(Key key) => _wentUp.Contains(key);

    internal void Dispatch()
    {
        _wentDown.Clear();
        _wentUp.Clear();
        Typed = "";
        TouchBegan = TouchEnded = WheelTurned = false;
        if (Focused is { IsLive: false })
            Guard.Run(this, static router => router.Focused = null);

        // Events that a handler queues meanwhile are delivered in this same loop.
        while (_events.TryDequeue(out var deliver))
            Guard.Run(deliver);
        Guard.Run(this, static router => router.RefreshHover());
    }

    private void DeliverKey(KeyEvent key)
    {
        var used = Focused?.Get<IKeyHandler>()?.OnKey(key) == true;
        if (key.IsDown && used)
            _usedKeys.Add(key.Key);
        else if (key is { IsDown: true, IsRepeat: false })
            _wentDown.Add(key.Key);
        else if (!key.IsDown && !_usedKeys.Remove(key.Key) && !used)
            _wentUp.Add(key.Key);
    }

    private sealed class LocalClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
