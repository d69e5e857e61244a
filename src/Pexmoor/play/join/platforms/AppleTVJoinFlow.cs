using DeviceType = Pexmoor.JoinRoomPopupView.DeviceType;

namespace Pexmoor;

/// <summary>The heading of the pages that both TVs share; it names the TV that is selected as it comes on.</summary>
public sealed class AppleTVJoinFlow : Node
{
    private readonly JoinRoomPopupView _popup;
    private readonly Node _appleTVTextsContainer = new TVPlatformLocText(DeviceType.AppleTV);
    private readonly Node _LGTVTextsContainer = new TVPlatformLocText(DeviceType.LGTV);

    public AppleTVJoinFlow(JoinRoomPopupView popup)
    {
        _popup = popup;
        Add(_appleTVTextsContainer, _LGTVTextsContainer);
    }

    protected override void OnEnable()
    {
        _appleTVTextsContainer.Active = _popup.GetCurrentDeviceTypeSelected == DeviceType.AppleTV;
        _LGTVTextsContainer.Active = _popup.GetCurrentDeviceTypeSelected == DeviceType.LGTV;
    }
}
