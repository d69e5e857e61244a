namespace Pexmoor.Device;

internal sealed partial class ChromiumView : IPressHandler, IDragHandler, IWheelHandler, IHoverHandler, IKeyHandler
{
    private const string SelectedText =
        "(field => field?.selectionStart == null ? `${getSelection()}` : field.type === 'password' ? ''" +
        " : field.value.slice(field.selectionStart, field.selectionEnd))(document.activeElement)";

    // The name and the key code under which pages know each key.
    private static readonly Dictionary<Key, (string Name, int Code)> s_keys = new()
    {
        [Key.Backspace] = ("Backspace", 8),
        [Key.Tab] = ("Tab", 9),
        [Key.Enter] = ("Enter", 13),
        [Key.PageUp] = ("PageUp", 33),
        [Key.PageDown] = ("PageDown", 34),
        [Key.End] = ("End", 35),
        [Key.Home] = ("Home", 36),
        [Key.Left] = ("ArrowLeft", 37),
        [Key.Up] = ("ArrowUp", 38),
        [Key.Right] = ("ArrowRight", 39),
        [Key.Down] = ("ArrowDown", 40),
        [Key.Delete] = ("Delete", 46),
    };

    private bool _isHovered;
    private Vector2 _hoverPosition;

    public bool TakesText => true;

    public bool LosesFocusOnPress => false;

    public void OnPress(PointerEvent pointer) => Input.Focused = this;

    // The pointer is a finger: a tap clicks, and a drag scrolls.
    public void OnClick(PointerEvent pointer)
    {
        var (x, y) = OnPage(pointer.Position);
        _tab?.Tell("Input.dispatchMouseEvent", new { type = "mousePressed", x, y, button = "left", clickCount = 1 });
        SendInput("Input.dispatchMouseEvent", new { type = "mouseReleased", x, y, button = "left", clickCount = 1 });
    }

    public void OnDrag(PointerEvent pointer) => Scroll(pointer.PressPosition, pointer.Delta);

    public bool OnWheel(PointerEvent pointer)
    {
        Scroll(pointer.Position, pointer.Delta);
        return true;
    }

    public void OnHover(bool over) => _isHovered = over;

    /// <summary>The app sees every key as well: Back closes its popups, and a host passes keys on by script.</summary>
    public bool OnKey(KeyEvent key)
    {
        if (key is { Key: Key.Escape, IsDown: false } && HandlesBackKey)
            GoBack();
        else if (s_keys.TryGetValue(key.Key, out var known))
            SendKey(key, known.Name, known.Code);
        else if (key is { IsDown: true, Modifiers: KeyModifiers.Control })
            RunShortcut(key.Key);
        return false;
    }

    public void OnText(string text)
    {
        // One character is a key stroke, which pages may listen for; more come from an input method or the clipboard.
        if (text.Length != 1)
        {
            SendInput("Input.insertText", new { text });
            return;
        }

        _tab?.Tell("Input.dispatchKeyEvent", new { type = "keyDown", key = text, text });
        _tab?.Tell("Input.dispatchKeyEvent", new { type = "keyUp", key = text });
    }

    public void OnComposition(string text) =>
        _tab?.Tell("Input.imeSetComposition", new { text, selectionStart = text.Length, selectionEnd = text.Length });

    private void FollowInput()
    {
        // A field in a popup above may have had the keyboard for a while.
        if (_page.Active && Input.Focused is null)
            Input.Focused = this;

        if (!_isHovered || Input.Pointer == _hoverPosition)
            return;

        var (x, y) = OnPage(_hoverPosition = Input.Pointer);
        _tab?.Tell("Input.dispatchMouseEvent", new { type = "mouseMoved", x, y });
    }

    private (float X, float Y) OnPage(Vector2 position)
    {
        var point = ToLocal(position) / _zoom;
        return (point.X, point.Y);
    }

    private void Scroll(Vector2 position, Vector2 contentMove)
    {
        var (x, y) = OnPage(position);
        var delta = -contentMove / _zoom;
        SendInput("Input.dispatchMouseEvent", new { type = "mouseWheel", x, y, deltaX = delta.X, deltaY = delta.Y });
    }

    private void SendKey(KeyEvent stroke, string key, int windowsVirtualKeyCode)
    {
        const int AltBit = 1, ControlBit = 2, ShiftBit = 8;
        var modifiers = Bit(KeyModifiers.Alt, AltBit) | Bit(KeyModifiers.Control, ControlBit) | Bit(KeyModifiers.Shift, ShiftBit);
        var type = stroke.IsDown ? "keyDown" : "keyUp";
        var text = stroke is { Key: Key.Enter, IsDown: true } ? "\r" : "";
        SendInput("Input.dispatchKeyEvent", new { type, key, code = key, windowsVirtualKeyCode, modifiers, text });

        int Bit(KeyModifiers modifier, int bit) => stroke.Modifiers.HasFlag(modifier) ? bit : 0;
    }

    // An off-screen Chromium has a clipboard of its own, so the system's is used from here.
    private void RunShortcut(Key key)
    {
        if (key == Key.A)
            Edit("selectAll");
        if (key == Key.V)
            SendInput("Input.insertText", new { text = Input.Clipboard.Text });
        if (key is not (Key.C or Key.X))
            return;

        EvaluateJavaScript(SelectedText, selected =>
        {
            if (selected.Data == "")
                return;

            Input.Clipboard.Text = selected.Data;
            if (key == Key.X)
                Edit("delete");
        });
    }

    private void Edit(string command) =>
        SendInput("Input.dispatchKeyEvent", new { type = "rawKeyDown", commands = new[] { command } });

    // What the input sets off (a message, a load) is under way before the work in flight ends.
    private void SendInput(string method, object parameters) => _tab?.Ask(method, parameters, _ =>
        _tab?.Ask("Runtime.evaluate", new { expression = PageBridge.Settle, awaitPromise = true }, _ => Invalidate()));
}
