namespace Pexmoor;

/// <summary>Sets its label in the system's plain face, at the size and in the colour that the label has.</summary>
public sealed class TextSystemFont : Component
{
    protected override void OnStart()
    {
        if (Node is Label title)
            title.Style = UIManager.Instance.SystemFont with { Size = title.FontSize, Color = title.Color };
    }
}
