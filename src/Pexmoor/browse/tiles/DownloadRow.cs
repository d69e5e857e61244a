namespace Pexmoor;

/// <summary>A row that passes the download signals on to its items, and ranks their downloads by its place.</summary>
public abstract class DownloadRow : VirtualCell
{
    /// <summary>Every item loads its cover again.</summary>
    public abstract void UpdateCovers();

    /// <summary>Replaces the row's subscriptions, so that a reused row hears each signal once.</summary>
    protected void _Listen(EventSignal downloaded, EventSignal sort)
    {
        var events = EventManager.Instance;
        events.UnregisterEvent(this);
        events.RegisterEvent(this, downloaded, payload => _OnDownloaded(payload as string));
        events.RegisterEvent(this, EventSignal.DownloadContentStart, file => _OnDownloadStarted((file as DownloadFileData)?.id));
        events.RegisterEvent(this, sort, _ =>
        {
            if (IsLive)
                _SortDownloads();
        });
    }

    protected abstract void _OnDownloadStarted(string? id);

    protected abstract void _OnDownloaded(string? id);

    protected abstract void _SortDownloads();

    protected override void OnDestroy() => Instances.Find<EventManager>()?.UnregisterEvent(this);

    protected void _LayOutBetweenGutters() => (Flow, Gap, Padding) = (Flow.Row, Theme.Gap, Insets.Of(Theme.Gutter, 0));

    /// <summary>Makes the items that the row still lacks. A row keeps its items for its whole life.</summary>
    protected void _GrowTo<T>(List<T> items, int count, Func<T> create) where T : Node
    {
        while (items.Count < count)
        {
            items.Add(create());
            Add(items[^1]);
        }
    }
}
