namespace Pexmoor;

/// <summary>Hears which tab is to be highlighted. The tabs show that themselves, so it lets the signal pass.</summary>
public sealed class TextHighlighter : Component
{
    protected override void OnStart() => EventManager.Instance.RegisterEvent(this, EventSignal.HightlightTabText, _ => { });

    protected override void OnDestroy() => Instances.Find<EventManager>()?.UnregisterEvent(this);
}
