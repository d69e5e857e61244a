/*
 * Holds groups of platform tiles in one of two states. At first a pager shows one group to a page,
 * with an arrow on either side that turns the page and is then spent. The parameterless
 * DisableDeviceTypeByPlatform moves the groups out of the pager into this node and destroys the
 * pager, with no way back. Tiles can be shown or hidden by type in both states, because the search
 * goes through _groups and not through the pager.
 */
using DeviceType = Pexmoor.JoinRoomPopupView.DeviceType;

namespace Pexmoor;

/// <summary>The platforms' tiles, in groups: one group to a page at first, all in view once the row has been fixed.</summary>
public sealed class PlatformHorizontalScroller : Node
{
    private const float TileGap = 20;

    private readonly Node[] _groups;
    private readonly Button _previousButton = Kit.IconButton(Icons.Back).At(Anchor.Left);
    private readonly Button _nextButton = Kit.IconButton(Icons.Next).At(Anchor.Right);
    private Pager? _horizontalScrollSnap;

    public PlatformHorizontalScroller(params Node[] groups)
    {
        (_groups, Flow, Gap, Radius) = (groups, Flow.Column, TileGap, Theme.PictureRadius);
        // The side padding is as wide as a tap target and leaves room for the arrows; it is
        // cleared when the paging ends.
        Array.ForEach(groups, group => group.Gapped(TileGap).Padded(Insets.Of(Theme.TapSize, 0)));
        Add(_horizontalScrollSnap = new Pager(groups), _previousButton, _nextButton);

        _horizontalScrollSnap.ChangeEnded += _ => _HideArrows();
        _previousButton.Clicked += () => _Turn(_previousButton, -1);
        _nextButton.Clicked += () => _Turn(_nextButton, +1);
    }

    /// <summary>Ends the paging for good.</summary>
    public void DisableDeviceTypeByPlatform()
    {
        _HideArrows();
        if (_horizontalScrollSnap is null)
            return;

        foreach (var group in _groups)
        {
            (group.Width, group.Padding, group.Justify) = (null, default, Justify.Center);
            // The groups move to this node before the pager is destroyed, so that they are no
            // longer its children when it goes.
            Add(group);
        }

        _horizontalScrollSnap.Destroy();
        // Null marks the paging as over: a second call returns early and _Turn no longer moves a
        // page.
        _horizontalScrollSnap = null;
    }

    public void EnableDeviceTypeByPlatform(DeviceType type) => DeviceTypeVisibility(type, true);

    public void DisableDeviceTypeByPlatform(DeviceType type) => DeviceTypeVisibility(type, false);

    public void DeviceTypeVisibility(DeviceType type, bool visible)
    {
        foreach (var group in _groups)
        {
            // A group without such a tile is passed over; in the others only the first match
            // changes.
            if (group.Children.OfType<DeviceItem>().FirstOrDefault(tile => tile.GetDeviceType() == type) is not { } found)
                continue;

            found.Active = visible;
            // Hiding leaves the dot as it is; showing takes it off.
            if (visible)
                found.SetupDeviceType();
        }
    }

    protected override void OnEnable()
    {
        _HideArrows();
        _Spend(_nextButton);
    }

    /// <summary>
    /// Opacity changes only the look, so Interactable is switched off with it.
    /// </summary>
    private static void _Spend(Button arrow) => (arrow.Opacity, arrow.Interactable) = (0, false);

    private void _HideArrows() => _previousButton.Active = _nextButton.Active = false;

    private void _Turn(Button arrow, int pages)
    {
        _horizontalScrollSnap?.GoTo(_horizontalScrollSnap.CurrentPage + pages);
        _Spend(arrow);
    }
}
