/*
 * Fills the dance-on-TV sentence with the localized name of its TV when the node starts.
 */
using DeviceType = Pexmoor.JoinRoomPopupView.DeviceType;

namespace Pexmoor;

/// <summary>The invitation to dance on one make of TV.</summary>
public sealed class TVPlatformLocText : LocalizedText
{
    private readonly DeviceType _deviceType;

    public TVPlatformLocText(DeviceType deviceType)
    {
        (_deviceType, Style) = (deviceType, Theme.Title);
        this.Centered().Fitting();
    }

    protected override void OnStart()
    {
        // The name is looked up and localized first, then passed in as the sentence's argument;
        // other device types get the sentence without one.
        if (_deviceType is DeviceType.AppleTV or DeviceType.LGTV)
            SetLocId(TextId.DanceOnTv, LocalizationManager.Instance.GetLocalizedString(DeviceItem.NameOf(_deviceType)));
        else
            SetLocId(TextId.DanceOnTv);
    }
}
