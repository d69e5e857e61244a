namespace Pexmoor.Engine;

/// <summary>A behaviour without a look of its own, attached to a node.</summary>
public abstract class Component : Actor
{
    private Node? _node;

    /// <summary>The node it is attached to.</summary>
    public Node Node
    {
        get => _node ?? throw new InvalidOperationException($"The {GetType().Name} is not attached to a node.");
        internal set => _node = value;
    }

    private protected override Node? Host => _node;

    /// <summary>Takes the component off its node for good.</summary>
    public void Destroy()
    {
        MarkDestroyed();
        _node?.Forget(this);
    }
}
