namespace Pexmoor.Engine;

/// <summary>The keys that mean something as keys. Everything else arrives as text.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Tab,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    PageUp,
    PageDown,
    A,
    C,
    V,
    X,
}

/// <summary>The modifier keys held.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}

/// <summary>A key going down, repeating while held, or coming up.</summary>
public readonly record struct KeyEvent(Key Key, bool IsDown, KeyModifiers Modifiers = KeyModifiers.None, bool IsRepeat = false);

/// <summary>The system's clipboard.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
