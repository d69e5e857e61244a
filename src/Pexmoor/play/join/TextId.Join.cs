/*
 * Gives names to the numbers under which LocalizationManager and LocalizedText look up their
 * texts, so a changed value shows other words without any compile error.
 */
namespace Pexmoor;

// Joining a room, casting and the big-screen hosts.
public static partial class TextId
{
    public const int JoiningRoom = 2767;
    public const int JoinedRoom = 2765;
    public const int JoinedTv = 4442;
    public const int WrongRoom = 2768;
    /// <summary>
    /// Shown by the join popup when the master code typed in is 0.
    /// </summary>
    public const int WrongMasterCode = 4451;
    public const int YouAreRoomMaster = 2683;
    public const int OtherIsRoomMaster = 2932;
    /// <summary>
    /// Shown before the system is asked; CameraRefused replaces it once asking has been given up
    /// for the settings.
    /// </summary>
    public const int CameraReason = 3041;
    public const int CameraRefused = 3647;
    public const int Chromecast = 1419;
    public const int NoChromecast = 2958;
    public const int DanceOnTv = 5751;
    public const int BrowserStepAndroid = 5761;
    public const int BrowserStepIos = 5762;
    public const int ConnectedToDevice = 4444;
    public const int ConnectedToAppleTv = 4445;
    public const int DisconnectFromDevice = 4449;
    public const int DisconnectFromAppleTv = 4450;
    public const int NewVersionAvailable = 3291;
}
