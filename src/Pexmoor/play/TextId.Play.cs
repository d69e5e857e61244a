namespace Pexmoor;

// The lobby, the dance and the recap.
public static partial class TextId
{
    public const int RoomMasterPicks = 2931;
    public const int SlowConnection = 3658;
    public const int ZeroScore = 3444;
}
