/*
 * Edits one line of text, driven by keys, input methods, the pointer and code. Edits end in
 * Replace, which stores the text, places the caret through MoveCaret and only then raises Changed;
 * MoveCaret in turn calls Reshape so that the drawing is rebuilt. Focus is requested through
 * Input.Focused, while OnFocus records it and resets the caret and composition. Indices count
 * UTF-16 units, and stepping, pointing and shortening stop only between whole characters.
 */
using System.Globalization;

namespace Pexmoor.Engine;

/// <summary>One line of text to edit, with a caret, a selection, the clipboard and input methods.</summary>
public sealed partial class TextField : Control, IKeyHandler, IDragHandler
{
    private string _text = "";
    /// <summary>
    /// Text an input method has not finished. It is drawn but is not part of Text until Insert
    /// receives it.
    /// </summary>
    private string _composition = "";
    private int _caret;
    /// <summary>
    /// The end of the selection that stays put while the caret moves. It may lie on either side of
    /// the caret; when equal, nothing is selected.
    /// </summary>
    private int _selectionStart;
    /// <summary>
    /// Negative infinity keeps the first click from counting as a double click.
    /// </summary>
    private float _lastClickAt = float.NegativeInfinity;

    public TextField() => (PressShrink, HoverLight) = (0, 0.04f);

    /// <summary>The text has changed, by hand or by code.</summary>
    public event Action<string>? Changed;

    /// <summary>The field has lost the focus, by Enter or otherwise.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Enter was pressed; the end of the edit follows.</summary>
    public event Action<string>? Submitted;

    public event Action<bool>? FocusChanged;

    /// <summary>
    /// The index past the end is cut to the text's length, which puts the caret last. MaxLength
    /// applies here, but Accepts is not asked.
    /// </summary>
    public string Text { get => _text; set => Replace(value, int.MaxValue, notify: true); }

    /// <summary>The most characters it holds; 0 for any number.</summary>
    public int MaxLength { get; set; }

    /// <summary>Says of each typed or pasted character whether it may go in.</summary>
    public Func<char, bool>? Accepts { get; set; }

    public bool IsFocused { get; private set; }

    bool IKeyHandler.TakesText => true;

    private (int Start, int End) Selection => (Math.Min(_caret, _selectionStart), Math.Max(_caret, _selectionStart));

    public void SetSilently(string text) => Replace(text, int.MaxValue, notify: false);

    public void Focus() => Input.Focused = this;

    public void Unfocus()
    {
        // Without this check, a field that lacks the focus would take it from whatever holds it.
        if (IsFocused)
            Input.Focused = null;
    }

    public override void OnPress(PointerEvent pointer)
    {
        if (!Interactable)
            return;

        Focus();
        // Comes after Focus because OnFocus puts the caret at the end.
        MoveCaret(IndexAt(pointer.Position), extend: false);
    }

    public override void OnClick(PointerEvent pointer)
    {
        const float DoubleClickSeconds = 0.35f;
        if (Clock.RealTime - _lastClickAt < DoubleClickSeconds)
            SelectAll();
        _lastClickAt = Clock.RealTime;
    }

    /// <summary>
    /// Dragging along the line selects; a vertical drag is declined.
    /// </summary>
    bool IDragHandler.AcceptsDrag(PointerEvent pointer) => IsFocused && pointer.MainAxis == Axis.Horizontal;

    void IDragHandler.OnDrag(PointerEvent pointer) => MoveCaret(IndexAt(pointer.Position), extend: true);

    void IKeyHandler.OnFocus(bool focused)
    {
        (IsFocused, _composition) = (focused, "");
        // Runs on gaining and on losing the focus, so a selection does not outlive either. The
        // composition is cleared first because this reshapes the text.
        MoveCaret(_text.Length, extend: false);
        FocusChanged?.Invoke(focused);
        if (!focused)
            EditEnded?.Invoke(_text);
    }

    void IKeyHandler.OnText(string text) => Insert(text);

    void IKeyHandler.OnComposition(string text)
    {
        _composition = text;
        Reshape();
    }

    bool IKeyHandler.OnKey(KeyEvent key)
    {
        // While an input method composes, the keys are its own.
        if (!key.IsDown || _composition.Length > 0)
            return true;

        if (key.Modifiers.HasFlag(KeyModifiers.Control))
            RunShortcut(key.Key);
        else
            RunKey(key.Key, extend: key.Modifiers.HasFlag(KeyModifiers.Shift));
        return true;
    }

    /// <summary>
    /// Going inactive therefore ends the edit like any other loss of focus.
    /// </summary>
    protected override void OnDisable() => Unfocus();

    private void RunKey(Key key, bool extend)
    {
        var (start, end) = Selection;
        // With 2 to 5 selected, Left goes to 2 and Right to 5 instead of stepping one character
        // from the caret.
        var collapses = start != end && !extend;
        switch (key)
        {
            case Key.Left:
                MoveCaret(collapses ? start : Step(-1), extend);
                break;
            case Key.Right:
                MoveCaret(collapses ? end : Step(1), extend);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : _text.Length, extend);
                break;
            case Key.Backspace or Key.Delete:
                // With nothing selected, the neighbouring character is selected first, so that
                // Insert removes it. At either end of the text Step stays put and nothing changes.
                if (start == end)
                    MoveCaret(Step(key == Key.Delete ? 1 : -1), extend: true);
                Insert("");
                break;
            case Key.Enter:
                // Raised before the focus goes, so listeners hear it ahead of EditEnded.
                Submitted?.Invoke(_text);
                Unfocus();
                break;
            case Key.Escape or Key.Tab:
                Unfocus();
                break;
        }
    }

    private void RunShortcut(Key key)
    {
        var (start, end) = Selection;
        // The copy must precede the cut below. An empty selection leaves the clipboard as it was.
        if (key is Key.C or Key.X && start != end)
            Input.Clipboard.Text = _text[start..end];

        if (key == Key.A)
            SelectAll();
        else if (key is Key.X or Key.V)
            Insert(key == Key.V ? Input.Clipboard.Text : "");
    }

    private void SelectAll()
    {
        _selectionStart = 0;
        MoveCaret(_text.Length, extend: true);
    }

    private void Insert(string typed)
    {
        var (start, end) = Selection;
        // Control characters go, so a pasted "a", line break, "b" becomes "ab".
        var allowed = string.Concat(typed.Where(character => !char.IsControl(character) && Accepts?.Invoke(character) != false));
        // The selection's own length counts as room: with a limit of 10, 8 characters and 3 of
        // them selected, 10 - (8 - 3) = 5 may go in.
        if (MaxLength > 0)
            allowed = Shorten(allowed, MaxLength - (_text.Length - (end - start)));

        _composition = "";
        // Empty input means deletion. Input that was refused entirely leaves the text and
        // selection alone, but the cleared composition still needs a reshape.
        if (allowed.Length > 0 || typed.Length == 0)
            Replace(_text[..start] + allowed + _text[end..], start + allowed.Length, notify: true);
        else
            Reshape();
    }

    private void Replace(string text, int caret, bool notify)
    {
        // Shortened before the comparison and the caret limit, so both use the text that is really
        // stored.
        text = MaxLength > 0 ? Shorten(text, MaxLength) : text;
        var changed = text != _text;
        _text = text;
        MoveCaret(Math.Min(caret, text.Length), extend: false);
        if (changed && notify)
            Changed?.Invoke(text);
    }

    /// <summary>
    /// The index must lie from 0 to the text's length, because the composition is inserted there.
    /// </summary>
    private void MoveCaret(int index, bool extend)
    {
        _caret = index;
        if (!extend)
            _selectionStart = index;
        Reshape();
    }

    /// <summary>The place one whole character before or after the caret.</summary>
    private int Step(int direction) => direction > 0
        ? Stops(_text).FirstOrDefault(stop => stop > _caret, _text.Length)
        : Stops(_text).LastOrDefault(stop => stop < _caret);

    /// <summary>
    /// Cuts at the last whole character that fits: "a" followed by an e with a separate combining
    /// accent has stops 0, 1 and 3, so a length of 2 keeps only "a". A negative length gives an
    /// empty text.
    /// </summary>
    private static string Shorten(string text, int length) => text[..Stops(text).LastOrDefault(stop => stop <= length)];

    /// <summary>The places between whole characters, both ends included.</summary>
    private static IEnumerable<int> Stops(string text) => StringInfo.ParseCombiningCharacters(text).Append(text.Length);
}
