namespace Pexmoor;

/// <summary>
/// What has come in and waits for the frame, bounded in count and in bytes. Once an item has been refused it refuses all
/// until cleared: a peer that sends faster than the phone can take is a broken link. Callers hold their own lock.
/// </summary>
internal sealed class InboundQueue<T>(int maxCount, long maxBytes, Func<T, long> sizeOf)
{
    private readonly Queue<(T Item, long Bytes)> _items = [];

    public int Count => _items.Count;

    /// <summary>The size of what waits, as <c>sizeOf</c> counts it.</summary>
    public long Bytes { get; private set; }

    /// <summary>Something has been refused since the last clear.</summary>
    public bool IsOverrun { get; private set; }

    /// <summary>Adds the item when it fits; otherwise nothing more is taken until <see cref="Clear"/>.</summary>
    public bool TryAdd(T item)
    {
        var bytes = sizeOf(item);
        if (IsOverrun || Count >= maxCount || bytes > maxBytes - Bytes)
        {
            IsOverrun = true;
            return false;
        }

        _items.Enqueue((item, bytes));
        Bytes += bytes;
        return true;
    }

    /// <summary>Moves the oldest items, at least one while any wait, until the next would pass either share.</summary>
    public void TakeShare(Queue<T> into, int count, long bytes)
    {
        for (var (taken, size) = (0, 0L); taken < count && _items.TryPeek(out var next); taken++)
        {
            if (taken > 0 && size + next.Bytes > bytes)
                return;

            _items.Dequeue();
            Bytes -= next.Bytes;
            size += next.Bytes;
            into.Enqueue(next.Item);
        }
    }

    public void Clear()
    {
        _items.Clear();
        Bytes = 0;
        IsOverrun = false;
    }
}
