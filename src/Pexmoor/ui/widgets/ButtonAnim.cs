namespace Pexmoor;

/// <summary>Fires triggers on its node's animator when the node is pressed and released.</summary>
public sealed class ButtonAnim(string pointerDownTriggerName = "Pressed", string pointerUpTriggerName = "Normal")
    : Component, IPressHandler
{
    void IPressHandler.OnPress(PointerEvent pointer) => Node.Get<Animator>()?.SetTrigger(pointerDownTriggerName);

    void IPressHandler.OnRelease(PointerEvent pointer) => Node.Get<Animator>()?.SetTrigger(pointerUpTriggerName);
}
