/*
 * Turns SDL key strokes into the stage's keys and characters, and keeps SDL's text input in step
 * with the focused field. FollowFocus records the field's place in _textArea, and OnKey reads it
 * to decide whether a stroke must supply its own character or SDL's text events will do so.
 */
using SDL;
using static SDL.SDL_Keycode;

namespace Pexmoor.Desktop;

/// <summary>Passes the window's keys, text and input methods on to the stage, and lends it the system's clipboard.</summary>
internal sealed unsafe class Keyboard(NativeWindow window, InputRouter input) : IClipboard
{
    /// <summary>
    /// The field's box as last told to SDL, in window coordinates; null means that text input is
    /// off.
    /// </summary>
    private SKRectI? _textArea;

    public string Text
    {
        get => SDL3.SDL_GetClipboardText() ?? "";
        set => SDL3.SDL_SetClipboardText(value);
    }

    public void OnKey(in SDL_KeyboardEvent stroke)
    {
        // One stroke can send both a key and a character: outside a field, the space bar gives
        // Key.Space and then " ". With Control or Alt held only the key goes out, so Ctrl+C types
        // no "c".
        var modifiers = ModifiersOf(stroke.mod);
        if (KeyOf(stroke.key) is var key and not Key.None)
            input.SendKey(new KeyEvent(key, stroke.down, modifiers, stroke.repeat));

        // Outside a field the input methods stay off, yet the keypad still wants its digits.
        if (_textArea is null && stroke.down && (modifiers & ~KeyModifiers.Shift) == 0 && CharacterOf(stroke) is { } character)
            input.SendText(character.ToString());
    }

    /// <summary>Switches text input on while a field has the focus, and tells an input method where that field is.</summary>
    public void FollowFocus(WindowLayout layout)
    {
        SKRectI? area = input.TextArea is { } field ? InWindow(field, layout) : null;
        if (area == _textArea)
            return;

        if (area is { } box)
        {
            var rect = new SDL_Rect { x = box.Left, y = box.Top, w = box.Width, h = box.Height };
            SDL3.SDL_SetTextInputArea(window.Handle, &rect, cursor: 0);
        }

        // Only a change between field and no field starts or stops text input; a field that merely
        // moves gets its new area and nothing else.
        if (area is null)
            SDL3.SDL_StopTextInput(window.Handle);
        else if (_textArea is null)
            SDL3.SDL_StartTextInput(window.Handle);
        _textArea = area;
    }

    /// <summary>
    /// Looks the key up again with its modifiers applied, so Shift gives the capital. Keypad 7 lies
    /// 6 after keypad 1, and '1' + 6 is '7'; zero has its own case because its code follows that of
    /// 9.
    /// </summary>
    private static char? CharacterOf(in SDL_KeyboardEvent stroke) =>
        SDL3.SDL_GetKeyFromScancode(stroke.scancode, stroke.mod, key_event: false) switch
        {
            SDLK_KP_0 => '0',
            >= SDLK_KP_1 and <= SDLK_KP_9 and var digit => (char)('1' + (digit - SDLK_KP_1)),
            >= SDLK_SPACE and <= SDLK_TILDE and var printable => (char)printable,
            _ => null,
        };

    private static KeyModifiers ModifiersOf(SDL_Keymod held) =>
        ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : 0)
        | ((held & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 ? KeyModifiers.Control : 0)
        | ((held & SDL_Keymod.SDL_KMOD_ALT) != 0 ? KeyModifiers.Alt : 0);

    private static Key KeyOf(SDL_Keycode key) => key switch
    {
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_TAB => Key.Tab,
        SDLK_SPACE => Key.Space,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_PAGEUP => Key.PageUp,
        SDLK_PAGEDOWN => Key.PageDown,
        SDLK_A => Key.A,
        SDLK_C => Key.C,
        SDLK_V => Key.V,
        SDLK_X => Key.X,
        _ => Key.None,
    };

    /// <summary>
    /// Goes from canvas units to pixels, then to SDL's window units: with a scale of 2, a canvas at
    /// pixel 40 and a density of 2, x = 100 becomes 240 pixels and then 120.
    /// </summary>
    private SKRectI InWindow(SKRect box, WindowLayout layout)
    {
        var from = layout.ToWindow(new Vector2(box.Left, box.Top)) / window.Density;
        var to = layout.ToWindow(new Vector2(box.Right, box.Bottom)) / window.Density;
        return SKRectI.Round(new SKRect(from.X, from.Y, to.X, to.Y));
    }
}
