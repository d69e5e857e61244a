namespace Pexmoor.Engine;

/// <summary>The pointer at one moment, in canvas units.</summary>
/// <param name="Position">Where it is.</param>
/// <param name="Delta">How far it moved since the last event; for the wheel, how far the content should move.</param>
/// <param name="PressPosition">Where it went down.</param>
/// <param name="Velocity">Units a second, over the last few moves.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta = default, Vector2 PressPosition = default, Vector2 Velocity = default)
{
    /// <summary>The direction it has mostly travelled in since it went down.</summary>
    public Axis MainAxis => Math.Abs(Position.X - PressPosition.X) > Math.Abs(Position.Y - PressPosition.Y) ? Axis.Horizontal : Axis.Vertical;
}

/// <summary>A node or component that takes the pointer. Events go to the nearest such node at or above the one hit.</summary>
public interface IPointerHandler;

/// <summary>Hears presses. A press that ends on the same node without becoming a drag is a click.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPress(PointerEvent pointer) { }

    void OnRelease(PointerEvent pointer) { }

    void OnClick(PointerEvent pointer) { }
}

/// <summary>Hears the pointer come over the node, or anything in it, and leave again.</summary>
public interface IHoverHandler : IPointerHandler
{
    void OnHover(bool over);
}

/// <summary>Hears drags. One that declines a drag leaves it to the handlers above it.</summary>
public interface IDragHandler : IPointerHandler
{
    bool AcceptsDrag(PointerEvent pointer) => true;

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

/// <summary>Hears the wheel, and answers whether it used it.</summary>
public interface IWheelHandler : IPointerHandler
{
    bool OnWheel(PointerEvent pointer);
}

/// <summary>Takes the keyboard while it has the focus.</summary>
public interface IKeyHandler
{
    /// <summary>Whether the host should switch text input, with its input methods, on.</summary>
    bool TakesText => false;

    /// <summary>Whether a press on something else takes the focus away.</summary>
    bool LosesFocusOnPress => true;

    void OnFocus(bool focused) { }

    /// <summary>Answers whether it used the key; the app does not see a used key.</summary>
    bool OnKey(KeyEvent key);

    void OnText(string text) { }

    /// <summary>What an input method is still composing; empty when it has finished.</summary>
    void OnComposition(string text) { }
}
