namespace Pexmoor.LocalServer;

/// <summary>A list that any thread may add to and that keeps only its newest items, so a long run does not grow.</summary>
internal sealed class RecentItems<T>(int capacity)
{
    private readonly Queue<T> _items = [];

    public void Add(T item)
    {
        lock (_items)
        {
            if (_items.Count == capacity)
                _items.Dequeue();
            _items.Enqueue(item);
        }
    }

    public IReadOnlyList<T> Copy()
    {
        lock (_items)
            return [.. _items];
    }

    public void Clear()
    {
        lock (_items)
            _items.Clear();
    }
}
