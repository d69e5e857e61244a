namespace Pexmoor;

/// <summary>
/// Keeps the node it is attached to in step with the store: <c>Kit.Title().With(new PlayerName())</c>.
/// It reads the store when it is enabled, and follows its signals for as long as it stays so.
/// </summary>
/// <typeparam name="TNode">The kind of node that it goes on.</typeparam>
/// <param name="signals">Those after which it reads the store again.</param>
public abstract class ProfileWidget<TNode>(params EventSignal[] signals) : Component where TNode : Node
{
    protected static AppCoreDatas Store => AppCoreDatas.Instance;

    protected TNode Target => (TNode)Node;

    protected abstract void Refresh();

    protected void Follow(EventSignal signal, EventManager.EventFunc handler) =>
        EventManager.Instance.RegisterEvent(this, signal, handler);

    /// <summary>Refreshes when a download signal names the item that the widget shows.</summary>
    protected void RefreshOnDownload(EventSignal signal, Func<string?> shownId) => Follow(signal, payload =>
    {
        if (payload is string id && id == shownId())
            Refresh();
    });

    protected override void OnEnable()
    {
        foreach (var signal in signals)
            Follow(signal, _ => Refresh());
        Refresh();
    }

    protected override void OnDisable() => Instances.Find<EventManager>()?.UnregisterEvent(this);
}
