/*
 * Shows one device type as an icon above its name, inside a tab group. Its static lookups also
 * give the how-to view and the TV headings their names and icons. PlatformHorizontalScroller finds
 * a tile through GetDeviceType and takes off its dot when it makes the tile visible.
 */
using DeviceType = Pexmoor.JoinRoomPopupView.DeviceType;

namespace Pexmoor;

/// <summary>The tile of one kind of big screen.</summary>
public sealed class DeviceItem : TabButton
{
    private static readonly SKColor _deviceTextSelectedColor = Theme.Ink;
    private static readonly SKColor _deviceTextDeselectedColor = Theme.Muted;

    private readonly DeviceType _deviceType;
    private readonly Icon _icon;
    private readonly LocalizedText _deviceName;
    /// <summary>
    /// Null on every tile but LGTV's, hence the null check in SetupDeviceType.
    /// </summary>
    private readonly Node? _tagObject;

    public DeviceItem(TabGroup group, DeviceType deviceType) : base(group)
    {
        (_deviceType, Name) = (deviceType, $"{deviceType}");
        (tabIdle, tabHover, tabActive) = (Theme.Raised, Theme.Track, Theme.Text);
        (Flow, Align, Justify, Gap) = (Flow.Column, Align.Center, Justify.Center, 2);
        (Height, Radius, Padding) = (152, Theme.PictureRadius, Insets.Of(Theme.SmallGap, 0));
        // Both nodes are assigned here, before the constructor's last call colours them; colouring
        // first would hit null fields.
        Add(_icon = Kit.Icon(IconOf(deviceType)), _deviceName = Kit.Caption(NameOf(deviceType)).Bold().Fitting());
        if (deviceType == DeviceType.LGTV)
            Add(_tagObject = new Node().Sized(28).Filled(Theme.Coral, Round).At(Anchor.TopRight, 20));
        SetPlatformNameDeselectColor();
    }

    /// <summary>The text id of a platform's name.</summary>
    public static int NameOf(DeviceType platform) => platform switch
    {
        DeviceType.PC => TextId.PlatformPc,
        DeviceType.MAC => TextId.PlatformMac,
        DeviceType.Tablet => TextId.PlatformTablet,
        DeviceType.Chromecast => TextId.Chromecast,
        DeviceType.AppleTV => TextId.PlatformAppleTv,
        _ => TextId.PlatformLgTv,
    };

    /// <summary>
    /// AppleTV and LGTV share the TV icon through the default case, while NameOf tells them apart.
    /// A device type added to the enum would get this icon and LG TV's name until it has cases of
    /// its own.
    /// </summary>
    public static IconShape IconOf(DeviceType platform) => platform switch
    {
        DeviceType.PC => Icons.Screen,
        DeviceType.MAC => Icons.Laptop,
        DeviceType.Tablet => Icons.Tablet,
        DeviceType.Chromecast => Icons.Cast,
        _ => Icons.Tv,
    };

    public DeviceType GetDeviceType() => _deviceType;

    /// <summary>
    /// Colours the icon and the name together, so that they can't drift apart;
    /// SetPlatformNameDeselectColor is its counterpart.
    /// </summary>
    public void SetPlatformNameSelectColor() => _icon.Color = _deviceName.Color = _deviceTextSelectedColor;

    public void SetPlatformNameDeselectColor() => _icon.Color = _deviceName.Color = _deviceTextDeselectedColor;

    /// <summary>A platform that has been launched no longer wears its "coming soon" dot.</summary>
    public void SetupDeviceType() => _tagObject?.Active = false;
}
