namespace Pexmoor;

/// <summary>Tells when the pointer goes down on its node.</summary>
public sealed class IPointDownHandlerEvent : Component, IPressHandler
{
    public Action? callbackPointerDown;

    void IPressHandler.OnPress(PointerEvent pointer) => callbackPointerDown?.Invoke();
}
