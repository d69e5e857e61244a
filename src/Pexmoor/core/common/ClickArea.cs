namespace Pexmoor;

/// <summary>Catches the pointer over its box and draws nothing. The click goes to the nearest control at or above it.</summary>
public sealed class ClickArea : Node
{
    public ClickArea() => BlocksPointer = true;
}
