namespace Pexmoor;

/// <summary>The three looks of a tab.</summary>
public enum TabLook
{
    Idle,
    Hover,
    Active,
}

/// <summary>One tab of a <see cref="TabGroup"/>, which it joins as it is made.</summary>
public class TabButton : Control
{
    public TabButton(TabGroup group, params ReadOnlySpan<Node> children) : base(children)
    {
        tabGroup = group;
        HoverLight = 0;
        group.Subscribe(this);
        _ShowLook();
    }

    /// <summary>Tells whether the tab is now selected, and whether that was done by code and not by a tap.</summary>
    public event Action<bool, bool>? onToggleValueChanged;

    public TabGroup tabGroup { get; }

    public Fill tabIdle { get; init => _Set(ref field, value); } = Theme.Surface;

    public Fill tabHover { get; init => _Set(ref field, value); } = Theme.Raised;

    public Fill tabActive { get; init => _Set(ref field, value); } = Theme.Accent;

    /// <summary>Restyles the tab's content: now, and whenever its look changes.</summary>
    public Action<TabLook>? Look { get; set => _Set(ref field, value); }

    public TabLook Shown { get; internal set => _Set(ref field, value); }

    public void ForcePointerClick() => tabGroup.OnTabSelected(this, true);

    public void ForcePointerExit() => tabGroup.ResetTabs();

    public void ActivateTabWithoutNotify() => tabGroup.OnTabSelectedWithoutNotify(this);

    public void Select(bool forceSelected) => onToggleValueChanged?.Invoke(true, forceSelected);

    public void Deselect() => onToggleValueChanged?.Invoke(false, false);

    public override void OnClick(PointerEvent pointer)
    {
        if (Interactable)
            tabGroup.OnTabSelected(this, false);
    }

    public override void OnHover(bool over)
    {
        base.OnHover(over);
        if (over)
            tabGroup.OnTabEnter(this);
        else
            tabGroup.OnTabExit(this);
    }

    private void _Set<T>(ref T store, T value)
    {
        store = value;
        _ShowLook();
    }

    private void _ShowLook()
    {
        Background = Shown switch { TabLook.Active => tabActive, TabLook.Hover => tabHover, _ => tabIdle };
        Look?.Invoke(Shown);
    }
}
