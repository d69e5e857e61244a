namespace Pexmoor;

/// <summary>Tabs of which one is selected; it can also show one page for each.</summary>
public sealed class TabGroup
{
    public List<TabButton> tabButtons { get; } = [];

    public TabButton? selectedTab { get; private set; }

    /// <summary>The pages, by the position of their tab in its row.</summary>
    public List<Node> objectsToSwap { get; init; } = [];

    /// <summary>While set, the group leaves the pages alone.</summary>
    public bool overrideObjectsSwapping { get; set; } = true;

    public TabButton? GetCurrentSelectedTab() => selectedTab;

    public void Subscribe(TabButton button) => tabButtons.Add(button);

    public void OnTabSelected(TabButton button, bool forceClicked)
    {
        selectedTab?.Deselect();
        selectedTab = button;
        button.Select(forceClicked);
        _ShowSelection();
    }

    public void OnTabSelectedWithoutNotify(TabButton button)
    {
        selectedTab = button;
        _ShowSelection();
    }

    public void OnTabEnter(TabButton button)
    {
        ResetTabs();
        if (button != selectedTab)
            button.Shown = TabLook.Hover;
    }

    public void OnTabExit(TabButton button) => ResetTabs();

    /// <summary>Every tab but the selected one looks idle.</summary>
    public void ResetTabs()
    {
        foreach (var tab in tabButtons.Where(tab => tab != selectedTab))
            tab.Shown = TabLook.Idle;
    }

    /// <summary>Every tab looks idle; the selection is kept.</summary>
    public void DisableAllTabs() => tabButtons.ForEach(tab => tab.Shown = TabLook.Idle);

    private void _ShowSelection()
    {
        ResetTabs();
        selectedTab?.Shown = TabLook.Active;
        if (overrideObjectsSwapping)
            return;

        foreach (var (position, page) in objectsToSwap.Index())
            page.Active = position == selectedTab?.SiblingIndex;
    }
}
