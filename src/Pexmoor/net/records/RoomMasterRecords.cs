namespace Pexmoor;

/// <summary>The room has a new master.</summary>
public sealed class ControllerChange
{
    public NewController? newController;
    public bool isController;
    public bool isDeviceAsController;
}

/// <summary>The profile of the room's new master.</summary>
public sealed class NewController
{
    public string name { get; set => field = ServerText.Name(value); } = "";
    public int avatar;
    public string country { get; set => field = ServerText.Name(value); } = "";
    public int globalLevel { get; set => field = SongEnd.LevelWithin(value); }
}

/// <summary>The room master's profile after a change; an <see cref="avatar"/> of 0 is none.</summary>
public sealed class MasterInfoUpdated
{
    public string name { get; set => field = ServerText.Name(value); } = "";
    public int avatar;
    public string country { get; set => field = ServerText.Name(value); } = "";
    public int globalLevel { get; set => field = SongEnd.LevelWithin(value); }
}

/// <summary>Whether the master code was accepted, so that this phone controls the TV app.</summary>
public sealed class MobileMasterUpdated
{
    public bool isDeviceAsController;
    public string deviceName { get; set => field = ServerText.Name(value); } = "";
}
