/*
 * Passes a node's press, release, click and hover calls on as plain events, without the pointer
 * data, so that other code can react by subscribing; with no subscriber a call does nothing.
 */
namespace Pexmoor.Engine;

/// <summary>Turns what the pointer does on any node into events.</summary>
public sealed class PointerTrigger : Component, IPressHandler, IHoverHandler
{
    public event Action? Pressed;

    public event Action? Released;

    public event Action? Clicked;

    public event Action? Entered;

    public event Action? Exited;

    void IPressHandler.OnPress(PointerEvent pointer) => Pressed?.Invoke();

    void IPressHandler.OnRelease(PointerEvent pointer) => Released?.Invoke();

    void IPressHandler.OnClick(PointerEvent pointer) => Clicked?.Invoke();

    void IHoverHandler.OnHover(bool over) => (over ? Entered : Exited)?.Invoke();
}
