namespace Pexmoor;

/// <summary>The base of a panel that can be shielded from touches for a while.</summary>
public class BasePanel : Component
{
    public Node? shieldPanel { get; private set; }

    public virtual void OnForwardEnter() { }

    public virtual void OnBackEnter() { }

    public virtual void Back() { }

    public void ShieldTouch(bool val) => (shieldPanel ??= CreateShieldPanel()).Active = val;

    private Node CreateShieldPanel()
    {
        var shield = new Node { Name = "Shield", Anchor = Anchor.Fill, BlocksPointer = true };
        Node.Add(shield);
        return shield;
    }
}
