namespace Pexmoor;

public sealed partial class JoinRoomPopupView
{
    /// <summary>The kinds of big screen that a phone can join.</summary>
    public enum DeviceType
    {
        PC,
        Tablet,
        Chromecast,
        AppleTV,
        MAC,
        LGTV,
    }
}
