namespace Pexmoor;

/// <summary>Brings its node in front of its siblings.</summary>
public sealed class HandleScrollingOrder : Component
{
    public void SetSiblingAtFirst() => Node.Parent?.Add(Node);
}
