namespace Pexmoor.Engine;

/// <summary>An object of the scene: a box that lays out, draws and holds children and components. Y points down.</summary>
public partial class Node : Actor
{
    private readonly List<Node> _children = [];
    private List<Component>? _components;
    private Stage? _stage;

    public Node(params ReadOnlySpan<Node> children)
    {
        BlocksPointer = this is IPointerHandler;
        Add(children);
    }

    /// <summary>The name it is found by; the name of its class unless one is given.</summary>
    public string Name
    {
        get => field ?? GetType().Name;
        set;
    }

    /// <summary>An inactive node takes no room, is not drawn, and it and all below it get no notices.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Parent?.InvalidateLayout();
            RefreshTree();
        }
    } = true;

    /// <summary>On the stage, and active together with all its ancestors.</summary>
    public bool IsLive => _stage is not null;

    public Node? Parent { get; private set; }

    /// <summary>The children, in draw order.</summary>
    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components ?? (IReadOnlyList<Component>)[];

    /// <summary>The place among its siblings; setting it moves the node there.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set => Parent?.Insert(value, this);
    }

    private protected override Node Host => this;

    /// <summary>Appends children. A child that has a parent moves here, and stays live if it was.</summary>
    public void Add(params ReadOnlySpan<Node> children)
    {
        foreach (var child in children)
            Insert(int.MaxValue, child);
    }

    public void Insert(int index, Node child)
    {
        Adopt(index, child);
        child.RefreshTree();
    }

    /// <summary>Takes the node out of the tree; it can be added again.</summary>
    public void Detach()
    {
        Unlink();
        RefreshTree();
    }

    /// <summary>Takes the node out of the tree for good, with all below it.</summary>
    public void Destroy()
    {
        Detach();
        foreach (var actor in FindAll<Actor>())
            actor.MarkDestroyed();
    }

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
            child.Destroy();
    }

    public T Attach<T>(T component) where T : Component
    {
        component.Node = this;
        (_components ??= []).Add(component);
        BlocksPointer |= component is IPointerHandler;
        component.Refresh();
        return component;
    }

    /// <summary>The node itself if it is a <typeparamref name="T"/>, else its first component that is.</summary>
    public T? Get<T>() where T : class => this as T ?? _components?.Find(static component => component is T) as T;

    /// <summary>The nearest <typeparamref name="T"/> on this node or above it.</summary>
    public T? FindAbove<T>() where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first <typeparamref name="T"/> on this node or below it, inactive nodes included.</summary>
    public T? Find<T>() where T : class => Tree().Select(static node => node.Get<T>()).FirstOrDefault(static found => found is not null);

    /// <summary>The first node of that name, this one or one below it, inactive nodes included.</summary>
    public Node? Find(string name) => Tree().FirstOrDefault(node => node.Name == name);

    /// <summary>Every node and component that is a <typeparamref name="T"/>, in tree order, inactive nodes included.</summary>
    public List<T> FindAll<T>() where T : class => [.. Tree().SelectMany(static node => node.Components.Prepend<Actor>(node)).OfType<T>()];

    /// <summary>This node and all below it, depth first.</summary>
    public IEnumerable<Node> Tree()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node._children.Count - 1; i >= 0; i--)
                pending.Push(node._children[i]);
        }
    }

    /// <summary>Whether this node is the other one or lies below it.</summary>
    public bool IsWithin(Node other) => this == other || Parent?.IsWithin(other) == true;

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void BecomeRoot(Stage stage) => _stage = stage;

    internal void Forget(Component component) => _components?.Remove(component);

    /// <summary>Adds nodes so that the first one's notices already find the last one in the tree.</summary>
    internal void AddTogether(Node[] children)
    {
        foreach (var child in children)
        {
            Adopt(int.MaxValue, child);
            child.SpreadStage();
        }

        foreach (var child in children)
            child.NotifyTree();
    }

    private void Adopt(int index, Node child)
    {
        if (IsWithin(child))
            throw new InvalidOperationException($"{child.Name} cannot be placed inside itself.");

        child.Unlink();
        child.Parent = this;
        _children.Insert(Math.Clamp(index, 0, _children.Count), child);
        InvalidateLayout();
    }

    private void Unlink()
    {
        Parent?._children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = null;
    }

    // The whole subtree learns its new state before the first notice runs.
    private void RefreshTree()
    {
        if (SpreadStage())
            NotifyTree();
    }

    private bool SpreadStage()
    {
        var stage = Active && !IsDestroyed ? Parent?._stage : null;
        if (stage == _stage)
            return false;

        if (SortOrder is not null)
            (stage ?? _stage)!.SetLifted(this, stage is not null);
        _stage = stage;
        foreach (var child in _children)
            child.SpreadStage();
        return true;
    }

    private void NotifyTree()
    {
        Refresh();
        for (var i = 0; i < _components?.Count; i++)
            _components[i].Refresh();

        if (_children.Count == 0)
            return;

        foreach (var child in _children.ToArray())
        {
            if (child.Active)
                child.NotifyTree();
        }
    }
}
