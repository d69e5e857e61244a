namespace Pexmoor.Engine;

/// <summary>A control that is on or off. Its listeners hear every real change, by click or by code, also while it is inactive.</summary>
public class Toggle(params ReadOnlySpan<Node> children) : Control(children)
{
    private bool _isOn;

    public event Action<bool>? Changed;

    /// <summary>A click, told after the change it made, if any.</summary>
    public event Action? Clicked;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The toggles of which only one is on at a time.</summary>
    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
        }
    }

    /// <summary>Gives the toggle the look of its state: now, and after every change, the silent ones too.</summary>
    public Action<bool>? Look
    {
        get;
        set
        {
            field = value;
            value?.Invoke(_isOn);
        }
    }

    public void SetSilently(bool isOn) => Set(isOn, notify: false);

    public void ClearListeners() => (Changed, Clicked) = (null, null);

    public override void OnClick(PointerEvent pointer)
    {
        if (!Interactable)
            return;

        if (!IsOn || Group is not { AllowNone: false })
            IsOn = !IsOn;
        Clicked?.Invoke();
    }

    protected override void OnDestroy() => Group = null;

    private void Set(bool isOn, bool notify)
    {
        if (_isOn == isOn)
            return;

        _isOn = isOn;
        Look?.Invoke(isOn);
        if (isOn)
            Group?.Members.FindAll(other => other != this).ForEach(other => other.Set(false, notify));
        if (notify)
            Changed?.Invoke(isOn);
    }
}

/// <summary>Toggles of which one at most is on. The one going off is told before the one coming on.</summary>
public sealed class ToggleGroup
{
    /// <summary>Whether a click on the toggle that is on switches it off. Code always may.</summary>
    public bool AllowNone { get; set; }

    public Toggle? Selected => Members.Find(static toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];

    public void SwitchAllOff() => Selected?.IsOn = false;
}
