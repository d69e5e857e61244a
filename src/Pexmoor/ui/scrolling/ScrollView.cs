/*
 * Wraps the content of the scroll area it is attached to; its node must be a ScrollArea, since
 * Area casts without a check. CenterOnItem only records a target, which OnFrame then approaches
 * step by step. Drags across the area's axis go to the handler found by SetParentTouchSceneObject,
 * and without one they are not accepted.
 */
namespace Pexmoor;

/// <summary>Beside a scroll area: keeps its items, glides to centre one, and hands drags across its axis to another area.</summary>
public sealed class ScrollView : Component, IDragHandler
{
    private const float dragThreshold = 10;
    private const float MIN_MOVE_SPEED = 20;
    private const float MOVE_SPEED_RATE = 20;
    private const float SlowFrame = 0.08f;

    /// <summary>
    /// Holds what AddItem put in, so RemoveAllItems leaves alone children that reached the
    /// container another way.
    /// </summary>
    private readonly HashSet<Node> items = [];
    private IDragHandler? parentTouchSceneObject;
    private int targetIndex;

    public bool movingToTarget { get; private set; }

    private ScrollArea Area => (ScrollArea)Node;

    private Node container => Area.Content;

    public void CenterOnItem(int index) => (targetIndex, movingToTarget) = (index, true);

    public void AddItem(Node item)
    {
        container.Add(item);
        items.Add(item);
    }

    public int GetIndex(Node item) => item.Parent == container ? item.SiblingIndex : -1;

    public bool RemoveItem(Node item)
    {
        if (item.Parent != container)
        {
            Log.Info("item doesn't exist!");
            return false;
        }

        items.Remove(item);
        item.Destroy();
        return true;
    }

    public void RemoveAllItems()
    {
        foreach (var item in items)
            item.Destroy();
        items.Clear();
    }

    public Node? GetItem(int index)
    {
        var item = container.Children.ElementAtOrDefault(index);
        if (item is null)
            Log.Info($"invalid index {index}");
        return item;
    }

    public int GetItemCount() => container.Children.Count;

    public void SetParentTouchSceneObject(Node? parent) => parentTouchSceneObject = parent?.Get<IDragHandler>();

    // The area itself takes the drags along its axis, so only the others are offered here.
    bool IDragHandler.AcceptsDrag(PointerEvent pointer) =>
        parentTouchSceneObject is not null && Math.Abs((pointer.Position - pointer.PressPosition)[1 - (int)Area.Axis]) > dragThreshold;

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => parentTouchSceneObject?.OnBeginDrag(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => parentTouchSceneObject?.OnDrag(pointer);

    void IDragHandler.OnEndDrag(PointerEvent pointer) => parentTouchSceneObject?.OnEndDrag(pointer);

    protected override void OnFrame()
    {
        // An empty list ends the glide, which also keeps the upper bound of the index clamp below
        // from dropping to -1. A drag only pauses it.
        movingToTarget &= GetItemCount() > 0;
        if (!movingToTarget || Area.IsDragging)
            return;

        if (Clock.Delta > SlowFrame)
            Log.Info($"SCRO {Clock.Delta}");

        targetIndex = Math.Clamp(targetIndex, 0, GetItemCount() - 1);
        var item = container.Children[targetIndex].Box;
        var centre = Area.Axis == Axis.Horizontal ? container.Box.Left + item.MidX : container.Box.Top + item.MidY;
        // Items near an end cannot be centred, so the goal stops at the scroll limits.
        var remaining = Math.Clamp(centre - Area.ViewportLength / 2, 0, Area.MaxPosition) - Area.Position;
        // A frame covers a twentieth of the way but at least 20 units: 50 with 1000 left, 20 from
        // 400 down. With 15 left, 20 is not less than 15, so the glide ends and the clamp moves
        // just 15.
        var step = Math.Max(Math.Abs(remaining) / MOVE_SPEED_RATE, MIN_MOVE_SPEED);
        movingToTarget = step < Math.Abs(remaining);
        Area.Position += Math.Clamp(remaining, -step, step);
    }
}
