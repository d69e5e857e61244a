namespace Pexmoor;

/// <summary>Tells whoever waits for it that a typing animation has ended.</summary>
public sealed class OnTypingAnimEnd : Component
{
    public void _OnAnimEnd() => EventManager.Instance.SendEvent(EventSignal.OnTypingAnimEnd);
}
