namespace Pexmoor;

/// <summary>Lets the events of an animation play sounds by number.</summary>
public sealed class PlaySoundFromAnim : Component
{
    public void PlaySound(int soundID) => AudioManagerScript.Instance.Play((SoundIDEnum)soundID);
}

/// <summary>Tells when the pointer goes down on its node.</summary>
public sealed class IPointDownHandlerEvent : Component, IPressHandler
{
    public Action? callbackPointerDown;

    void IPressHandler.OnPress(PointerEvent pointer) => callbackPointerDown?.Invoke();
}

/// <summary>Hears which tab is to be highlighted. The tabs show that themselves, so it lets the signal pass.</summary>
public sealed class TextHighlighter : Component
{
    protected override void OnStart() => EventManager.Instance.RegisterEvent(this, EventSignal.HightlightTabText, _ => { });

    protected override void OnDestroy() => Instances.Find<EventManager>()?.UnregisterEvent(this);
}

/// <summary>Sets its label in the system's plain face, at the size and in the colour that the label has.</summary>
public sealed class TextSystemFont : Component
{
    protected override void OnStart()
    {
        if (Node is Label title)
            title.Style = UIManager.Instance.SystemFont with { Size = title.FontSize, Color = title.Color };
    }
}
