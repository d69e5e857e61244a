namespace Pexmoor;

/// <summary>On a row of tabs: a named part of the selected tab changes colour and grows over its neighbours.</summary>
public sealed class OverlappingTabEffect : Component
{
    private (Node Tab, bool IsOn)? _previousChange;
    private bool _isInitDone;

    public Insets tabsContainerPadding { get; init; }

    public int tabsSpacing { get; init; }

    /// <summary>How far the part reaches beyond the selected tab on each side; 0 for no overlap.</summary>
    public int overlappingTabLeftRightMargin { get; init; }

    public int overlappingTabTopMargin { get; init; }

    /// <summary>The name of the part in each tab, which is anchored to fill it.</summary>
    public required string overlappingTabName { get; init; }

    public Fill tabActivationColor { get; init; }

    public Fill tabDeactivationColor { get; init; }

    public bool useToggleListeners { get; init; } = true;

    public float EaseDuration { get; init; } = 0.2f;

    public Ease EaseType { get; init; } = Ease.OutQuad;

    private bool isOverlapping => overlappingTabLeftRightMargin != 0;

    public void Init()
    {
        if (_isInitDone)
            return;

        _isInitDone = true;
        if (!isOverlapping)
        {
            _CollectTabs();
            return;
        }

        (Node.Padding, Node.Gap) = (tabsContainerPadding, tabsSpacing);
        After(Wait.Frame, _CollectTabs);
    }

    public void toggleValueChanged(bool isOn, Node tab)
    {
        if (_previousChange == (tab, isOn))
            return;

        _previousChange = (tab, isOn);
        if (tab.Tree().Skip(1).FirstOrDefault(node => node.Name == overlappingTabName) is not { } part)
        {
            Log.Info("The Overlapping transform not found, Please add proper name in inspector for field overlappingTabName");
            return;
        }

        part.Background = isOn ? tabActivationColor : tabDeactivationColor;
        if (isOn && isOverlapping)
            _BringToFront(tab);

        var from = part.Margin;
        var (side, top) = isOn ? (-overlappingTabLeftRightMargin, -overlappingTabTopMargin) : (0, 0);
        Tweens.Cancel(part);
        Tweens.Value(part, 0, 1, EaseDuration, Grow, EaseType);

        void Grow(float amount) =>
            part.Margin = new Insets(float.Lerp(from.Left, side, amount), float.Lerp(from.Top, top, amount), float.Lerp(from.Right, side, amount));
    }

    protected override void OnStart() => Init();

    private void _CollectTabs()
    {
        if (!useToggleListeners)
            return;

        var tabsList = Node.FindAll<Toggle>().FindAll(tab => tab.Active);
        tabsList.ForEach(tab => tab.Changed += isOn => toggleValueChanged(isOn, tab));
        if (tabsList is [var first, ..])
            toggleValueChanged(true, first);
    }

    // In a row the order of the children is also their order from left to right, so they are pinned where they stand first.
    private void _BringToFront(Node tab)
    {
        var size = Node.Size;
        var places = Node.Children.Where(child => !child.Anchor.IsPinned).Select(child => (child, child.Box)).ToList();
        if (size is not { X: > 0, Y: > 0 })
            return;

        Node.Height ??= size.Y;
        foreach (var (child, box) in places)
            child.At(new Anchor(box.Left / size.X, box.Top / size.Y, box.Right / size.X, box.Bottom / size.Y));
        tab.Parent?.Add(tab);
    }
}
