namespace Pexmoor.Engine;

/// <summary>A control that tells its listeners of a click. Its look is its background and children.</summary>
public class Button(params ReadOnlySpan<Node> children) : Control(children)
{
    public event Action? Clicked;

    /// <summary>A click while the button is not interactable, for saying why.</summary>
    public event Action? ClickedWhileDisabled;

    public void ClearListeners() => Clicked = null;

    /// <summary>Makes this the button's only listener.</summary>
    public void SetListener(Action? listener) => Clicked = listener;

    /// <summary>Does what a click does.</summary>
    public void Click() => (Interactable ? Clicked : ClickedWhileDisabled)?.Invoke();

    public override void OnClick(PointerEvent pointer) => Click();
}
