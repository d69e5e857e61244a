namespace Pexmoor;

/// <summary>A popup that asks the player to wait. It is silent and Back does not close it.</summary>
public abstract partial class WaitingPopup(ControllerViewID id) : ControllerView(id, ViewType.Popup)
{
    /// <summary>Sets the message for the next show only.</summary>
    public void SetUp(int textId) => messageText.SetLocId(textId);

    public void SetUp(string text)
    {
        // A label shows raw text only while it has no id.
        messageText.SetLocId(0);
        messageText.SetText(text);
    }

    protected override void _OnPreHide(ControllerView? contrViewToShow) => SetUp(TextId.Loading);

    protected override bool _OnBack(bool fromKey) => true;

    protected override bool _CustomShowSound() => true;

    protected override bool _CustomHideSound() => true;
}
