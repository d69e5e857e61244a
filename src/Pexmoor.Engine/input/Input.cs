namespace Pexmoor.Engine;

/// <summary>The pointer and the keys, as the app sees them in this frame.</summary>
public static class Input
{
    private static InputRouter Router => Stage.Current.Input;

    /// <summary>While this is off no control of the scene gets the pointer. The queries here still answer.</summary>
    public static bool PointerEnabled
    {
        get => Router.PointerEnabled;
        set => Router.PointerEnabled = value;
    }

    public static Vector2 Pointer => Router.Pointer;

    /// <summary>A finger or the mouse button is down, or was at some time in this frame.</summary>
    public static bool IsTouching => Router.IsDown || Router.TouchBegan;

    public static bool TouchBegan => Router.TouchBegan;

    public static bool TouchEnded => Router.TouchEnded;

    /// <summary>The wheel was turned in this frame.</summary>
    public static bool WheelTurned => Router.WheelTurned;

    /// <summary>The text typed in this frame while nothing had the focus.</summary>
    public static string Typed => Router.Typed;

    /// <summary>The node that took the last press; null when that press hit no control.</summary>
    public static Node? Selected => Router.Selected;

    /// <summary>The node that has the keyboard: it, or a component of it, is an <see cref="IKeyHandler"/>.</summary>
    public static Node? Focused
    {
        get => Router.Focused;
        set => Router.Focused = value;
    }

    public static IClipboard Clipboard => Router.Clipboard;

    public static bool WentDown(Key key) => Router.WentDown(key);

    public static bool WentUp(Key key) => Router.WentUp(key);
}
