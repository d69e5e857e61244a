namespace Pexmoor;

/// <summary>Gives the label it is attached to the words of the browser step, which differ by the phone's system.</summary>
public sealed class BrowserToolTip : Component
{
    protected override void OnStart() => Node.Get<LocalizedText>()?.SetLocId(TextId.BrowserStepAndroid);
}
